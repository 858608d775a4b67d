using Engine.Core;

namespace Engine.Tests.Core;

public sealed class CodeWarmUpTests
{
    // The whole engine, generic types, unsafe and native entry points included: nothing may fault the task.
    [Fact]
    public async Task Compiling_a_whole_assembly_ahead_finishes_without_a_fault()
    {
        var warmUp = CodeWarmUp.Start([typeof(GameHost).Assembly, typeof(CodeWarmUpTests).Assembly], workers: 2);

        await warmUp.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(warmUp.IsCompletedSuccessfully);
    }

    [Fact]
    public void Needs_at_least_one_worker() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = CodeWarmUp.Start([typeof(GameHost).Assembly], workers: 0); });
}
