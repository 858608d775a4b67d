/*
 * Tests the library that keeps clips by name and makes them from recipes only when needed. A
 * recipe is registered with Add and run by the first Get, by BuildAll, or on a worker by
 * BuildAhead; after that the finished clip is handed out. The tests count or hold up the recipes
 * to see when they run.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioLibraryTests
{
    [Fact]
    public void A_recipe_runs_on_the_first_request_only()
    {
        var library = new AudioLibrary();
        var runs = 0;
        // Adding only registers: the name is known at once, but the counter stays 0 until the
        // first Get.
        library.Add("beep", () =>
        {
            runs++;
            return TestClips.Constant("beep", 0.5f);
        });

        Assert.True(library.Contains("beep"));
        Assert.False(library.IsBuilt("beep"));
        Assert.Equal(0, runs);

        var first = library.Get("beep");
        var second = library.Get("beep");

        Assert.Same(first, second);
        Assert.Equal(1, runs);
        Assert.True(library.IsBuilt("beep"));
    }

    [Fact]
    public void Building_everything_runs_each_waiting_recipe_once()
    {
        var library = new AudioLibrary();
        var runs = new List<string>();
        foreach (var name in new[] { "a", "b", "c" })
            library.Add(name, () => { runs.Add(name); return TestClips.Constant(name, 0.1f); });
        // Built ahead of the others, so BuildAll must skip it and run the rest in the order they
        // were added: b, then a and c.
        library.Get("b");

        library.BuildAll();

        Assert.Equal(new[] { "b", "a", "c" }, runs);
        Assert.All(library.Names, n => Assert.True(library.IsBuilt(n)));
    }

    [Fact]
    public void An_unknown_name_is_not_found()
    {
        var library = new AudioLibrary();
        library.Add(TestClips.Constant("known", 0.1f));

        Assert.False(library.TryGet("unknown", out _));
        Assert.Throws<KeyNotFoundException>(() => library.Get("unknown"));
    }

    /// <summary>
    /// The clip must bear the name it is registered under. The name stays known after the failure,
    /// so the fault is not hidden as an unknown clip.
    /// </summary>
    [Fact]
    public void A_recipe_that_makes_a_clip_of_another_name_is_a_fault_and_stays_registered()
    {
        var library = new AudioLibrary();
        library.Add("drum", () => TestClips.Constant("dram", 0.1f));

        Assert.Throws<InvalidOperationException>(() => library.Get("drum"));
        Assert.True(library.Contains("drum"));
    }

    [Fact]
    public async Task Building_ahead_on_a_worker_builds_the_rest_and_leaves_a_failing_recipe_to_fail_on_its_first_request()
    {
        var library = new AudioLibrary();
        // Holds the slow recipe back so that a request can arrive while it runs. The timeouts here
        // and below keep a fault from hanging the test run.
        var release = new ManualResetEventSlim();
        library.Add("slow", () =>
        {
            release.Wait(TimeSpan.FromSeconds(5));
            return TestClips.Constant("slow", 0.1f);
        });
        library.Add("broken", () => throw new InvalidDataException("no notes"));
        library.Add("quick", () => TestClips.Constant("quick", 0.1f));

        var ahead = library.BuildAhead();
        // A first play while the worker is still on the recipe gets the clip the library keeps.
        var played = Task.Run(() => library.Get("slow"));
        release.Set();
        // Completes without throwing although one recipe fails; that exception comes up only when
        // "broken" is requested, with its own type.
        await ahead.WaitAsync(TimeSpan.FromSeconds(10));

        // Whether the request came during the build or after it, both callers must get the same
        // instance.
        Assert.Same(library.Get("slow"), await played);
        Assert.True(library.IsBuilt("quick"));
        Assert.False(library.IsBuilt("broken"));
        Assert.Throws<InvalidDataException>(() => library.Get("broken"));
        Assert.True(library.Contains("broken"));
    }
}
