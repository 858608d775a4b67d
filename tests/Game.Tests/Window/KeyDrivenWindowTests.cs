using System.Diagnostics;
using System.Globalization;

namespace Game.Tests.Window;

/// <summary>The game played in the real window by real X key and mouse events (xdotool), steering by
/// what the probe's "keys" scenario reports. The bedroom: the start dialogue read with the space bar, a
/// walk in front of the bed's foot and behind the desk, the paper raised at the clock, hour 7 typed into
/// its blank, the answer handed in, and out by the door to the street. The school gate: the principal
/// talked to, a bribe offered that the wallet cannot pay, his chase and the result page. The
/// screenshots stay in the printed folder.</summary>
public sealed class KeyDrivenWindowTests
{
    // The shell half every drive shares: the game started (at the entry of a map, when one is given)
    // and the helpers that steer it by its reports.
    private const string Prelude = """
#!/bin/bash
# Drives the game in the window by real X key and mouse events, steering by the probe's reports.
probe="$1"; out="$2"; shots="$3"; start="$4"
dotnet "$probe" 40000 39999 "$shots/end.png" "$shots/prefs.json" keys $start > "$out" 2>&1 &
pid=$!
trap 'kill $pid 2>/dev/null' EXIT
last() { grep '^state' "$out" | tail -1; }
field() { last | tr ' ' '\n' | grep "^$1=" | cut -d= -f2; }
note() { echo "drive: $*" >> "$shots/notes.txt"; }
waitfor() {
  local n=$(( ${2:-20} * 10 ))
  for ((i = 0; i < n; i++)); do last | grep -q -- "$1" && return 0; sleep 0.1; done
  note "timeout waiting for $1"; exit 1
}
# Taps a key until the reported coordinate passes the target (op: ge or le).
go() {
  local key=$1 axis=$2 op=$3 target=$4
  for ((i = 0; i < 200; i++)); do
    local v; v=$(field "$axis")
    if awk -v v="$v" -v t="$target" -v op="$op" 'BEGIN { exit !((op == "ge" && v >= t) || (op == "le" && v <= t)) }'; then return 0; fi
    xdotool keydown "$key"; sleep 0.06; xdotool keyup "$key"; sleep 0.12
  done
  note "could not reach $axis $op $target with $key (at $(field x),$(field y))"
}
read_dialogues() {
  for ((i = 0; i < 80; i++)); do [ "$(field dlg)" = "1" ] || return 0; press space; sleep 0.2; done
}
press() { xdotool keydown "$1"; sleep 0.08; xdotool keyup "$1"; sleep 0.08; }
clickat() { xdotool mousemove "$1" "$2"; sleep 0.1; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.2; }
shot() { sleep 0.4; import -window root "$shots/$1.png"; note "shot $1"; }
""";

    private const string Bedroom = """
waitfor "map=101" 90
win=$(xdotool search --name "小明" 2>/dev/null | head -1)
note "window $win"
[ -n "$win" ] && { xdotool windowmap "$win"; xdotool windowfocus "$win"; xdotool mousemove --window "$win" 640 360; } 2>>"$out"
waitfor "dlg=1" 30
read_dialogues
note "read the start"
go s y le -4.2; go a x le -8; shot bed-foot
go d x ge 1.4; go w y ge -1.1; go a x le -1; shot behind-desk
go d x ge 1.4; go s y le -2.4; go a x le -1.2
press f; sleep 0.6; press q
waitfor "quiz=1" 10
sleep 1
blank=$(field blank); bx=${blank%,*}; by=${blank#*,}
clickat "$bx" "$by"
press BackSpace; press BackSpace; press BackSpace; press 7; sleep 0.3
shot paper
submit=$(field submit); clickat "${submit%,*}" "${submit#*,}"
waitfor "quiz=0" 10
note "answered"
sleep 0.5; press f; sleep 0.5
go d x ge 7; go w y ge -2.6
for ((i = 0; i < 60; i++)); do last | grep -q "map=102" && break; xdotool keydown d; sleep 0.15; xdotool keyup d; sleep 0.1; done
waitfor "map=102" 20
sleep 2; shot street
note "done"
""";

    private const string SchoolGate = """
waitfor "map=107" 90
win=$(xdotool search --name "小明" 2>/dev/null | head -1)
[ -n "$win" ] && { xdotool windowmap "$win"; xdotool windowfocus "$win"; xdotool mousemove --window "$win" 640 360; } 2>>"$out"
waitfor "dlg=1" 30
read_dialogues
note "read the start"
# Up to his row, then along it to stand before him.
go w y ge -2.2; go d x ge -0.4
press q
waitfor "dlg=1" 10
read_dialogues
waitfor "box=1" 10
shot bribe
yes=$(field yes); clickat "${yes%,*}" "${yes#*,}"
note "offered twelve yuan"
waitfor "dlg=1" 10
read_dialogues
# He gives chase; the boy stands his ground.
waitfor "end=201" 40
shot caught
note "done"
""";

    // Runs one drive in its own folder; the probe's state lines and what went on, for messages.
    private static async Task<(List<Dictionary<string, string>> States, string Story)> Run(string body, string? startMap = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "xm-window", "keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "drive.sh");
        File.WriteAllText(script, (Prelude + "\n" + body).Replace("\r", ""));
        var output = Path.Combine(folder, "probe.txt");
        var info = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? new ProcessStartInfo("xvfb-run") { ArgumentList = { "-a", "-s", "-screen 0 1280x720x24", "bash", script } }
            : new ProcessStartInfo("bash") { ArgumentList = { script } };
        info.ArgumentList.Add(WindowProbeRunner.FindProbe());
        info.ArgumentList.Add(output);
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(startMap ?? "");
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var process = Process.Start(info)!;
        var said = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(240_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the drive did not finish in 240 s");
        }
        var notes = File.Exists(Path.Combine(folder, "notes.txt")) ? File.ReadAllText(Path.Combine(folder, "notes.txt")) : "";
        var states = File.ReadAllLines(output).Where(l => l.StartsWith("state ", StringComparison.Ordinal)).Select(Parse).ToList();
        var story = $"folder {folder}\n{notes}\n{await said}";
        Assert.True(process.ExitCode == 0, story);
        return (states, story);
    }

    [Fact]
    public async Task The_bedroom_played_with_real_keys_rewrites_the_clock_and_leaves_by_the_door()
    {
        var (states, story) = await Run(Bedroom);

        var bedroom = states.Where(s => s["map"] == "101").ToList();
        Assert.All(bedroom, s =>
        {
            var (x, y) = (F(s["x"]), F(s["y"]));
            Assert.InRange(x, -11f, 11f);
            Assert.InRange(y, -7f, 3f);
            Assert.False(x < -6.5f && y > -3.6f, $"on the bed at {x}, {y}");
        });
        Assert.Contains(bedroom, s => F(s["y"]) > -1.6f && F(s["x"]) is > -2.8f and < 0.8f);   // behind the desk
        Assert.Contains(bedroom, s => F(s["y"]) < -3.8f && F(s["x"]) < -7.5f);               // before the bed's foot
        Assert.Contains(bedroom, s => s["quiz"] == "1");
        var street = states.FirstOrDefault(s => s["map"] == "102");
        Assert.True(street is not null, story);
        Assert.Equal("7", street!["hour"]);
        Assert.Equal("102,0", street["save"]);
    }

    // A morning cut short: the school gate's entry, the principal talked to with Q, twelve yuan offered
    // by a click on the bribe's yes, his chase, and the result page.
    [Fact]
    public async Task At_the_school_gate_a_bribe_he_cannot_be_paid_ends_on_the_caught_page()
    {
        var (states, story) = await Run(SchoolGate, "107");

        Assert.All(states, s => Assert.Equal("107", s["map"]));
        Assert.Contains(states, s => s["box"] == "1");
        Assert.True(states[^1]["end"] == "201", story);
        Assert.Equal("107,0", states[^1]["save"]);
        Assert.Equal("8", states[^1]["hour"]);
    }

    private static Dictionary<string, string> Parse(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);

    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
