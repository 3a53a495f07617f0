/*
 * Checks how pointer and key states set by a host, and steps injected by code, become the down,
 * held and up answers read in each frame. A test sets or queues input, calls engine.Tick, and then
 * reads, because the tick is what moves input on to the next frame. Edges folds the three answers
 * of one frame into a letter, so a whole run compares as a string such as ".DHHU". Held states and
 * queued steps live in engine.Input, so each test makes an engine of its own.
 */
namespace Swordwake.Tests.Platform.Input;

using System.Numerics;
using global::Platform.Input;
using Engine = global::Platform.Engine.Engine;
using Logger = global::Platform.Engine.Logger;

public class InputStateTests
{
    private const double Step = 1.0 / 60.0;

    private static Engine NewEngine() => new(new Logger(null));

    /// <summary>Per frame: 'D' down (and held), 'H' held, 'U' up, '.' nothing.</summary>
    private static string Edges(Func<bool> down, Func<bool> hold, Func<bool> up)
    {
        // A press frame must also read as held and not as released. '?' stands in no expected
        // string, so answers that contradict each other fail the comparison.
        if (down()) return hold() && !up() ? "D" : "?";
        // In the release frame the button must already read as not held.
        if (up()) return hold() ? "?" : "U";
        return hold() ? "H" : ".";
    }

    /// <summary>
    /// A new engine counts as not held, so a 1 in the first frame is already a press. In "0011001"
    /// frame 3 is the press, frame 4 the hold, frame 5 the release and frame 7 a new press.
    /// </summary>
    [Theory]
    [InlineData("01110", ".DHHU")]
    [InlineData("1010", "DUDU")]
    [InlineData("0011001", "..DHU.D")]
    [InlineData("1", "D")]
    public void Host_pointer_held_states_become_one_frame_edges(string heldPerFrame, string expected)
    {
        var engine = NewEngine();
        var input = engine.Input;
        var seen = "";
        foreach (var h in heldPerFrame)
        {
            // The state is set again in each frame even when it has not changed; a repeated true
            // must read as a hold, not as a second press.
            input.SetPointer(h == '1', new Vector2(10, 20));
            engine.Tick(Step);
            seen += Edges(() => input.GetMouseButtonDown(0), () => input.GetMouseButton(0), () => input.GetMouseButtonUp(0));
        }
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(KeyCode.Escape, "0110", ".DHU")]
    [InlineData(KeyCode.Space, "1100", "DHU.")]
    [InlineData(KeyCode.GamepadStart, "0101", ".DUD")]
    public void Host_keys_become_one_frame_edges(KeyCode key, string heldPerFrame, string expected)
    {
        var engine = NewEngine();
        var input = engine.Input;
        var seen = "";
        var anyDown = "";
        foreach (var h in heldPerFrame)
        {
            input.SetKey(key, h == '1');
            engine.Tick(Step);
            seen += Edges(() => input.GetKeyDown(key), () => input.GetKey(key), () => input.GetKeyUp(key));
            anyDown += input.anyKeyDown ? "D" : ".";
            // Another key must stay untouched by the one under test. Space is the usual one to ask
            // for, so Return takes its place when Space itself is pressed.
            Assert.False(input.GetKey(key == KeyCode.Space ? KeyCode.Return : KeyCode.Space));
        }
        Assert.Equal(expected, seen);
        // anyKeyDown is true in press frames only, so holds and releases are blanked: ".DHU"
        // becomes ".D..".
        Assert.Equal(expected.Replace('H', '.').Replace('U', '.'), anyDown);
    }

    /// <summary>
    /// Per frame, what the host saw before it: '1' held, '0' not held, 'c' a click that came and went,
    /// 'r' let go and pressed again (still held), 'x' let go, pressed and let go again.
    /// </summary>
    [Theory]
    [InlineData("0c00", ".DU.")]
    [InlineData("cc0", "DUD")] // two quick clicks in consecutive frames: two presses
    [InlineData("11r10", "DHUDU")] // pressed again before the frame saw the first let go
    [InlineData("1x0", "DUD")]
    public void Presses_between_two_frames_are_each_a_press(string perFrame, string expected)
    {
        var engine = NewEngine();
        var input = engine.Input;
        var pointer = "";
        var key = "";
        foreach (var f in perFrame)
        {
            // All of these states arrive before a single tick, yet each tick shows at most one
            // edge and the rest wait. In "0c00" the click reads as down in frame 2 and up in frame
            // 3, though the host had let go before frame 2. In "1x0" frame 2 shows the release and
            // frame 3 the second press.
            foreach (var held in f switch { '1' => [true], '0' => [false], 'c' => [true, false], 'r' => [false, true], _ => new[] { false, true, false } })
            {
                // Pointer and key get the same sequence, so both must give the same string.
                input.SetPointer(held, new Vector2(10, 20));
                input.SetKey(KeyCode.Space, held);
            }
            engine.Tick(Step);
            pointer += Edges(() => input.GetMouseButtonDown(0), () => input.GetMouseButton(0), () => input.GetMouseButtonUp(0));
            key += Edges(() => input.GetKeyDown(KeyCode.Space), () => input.GetKey(KeyCode.Space), () => input.GetKeyUp(KeyCode.Space));
        }
        Assert.Equal(expected, pointer);
        Assert.Equal(expected, key);
    }

    [Fact]
    public void Pointer_position_is_reported_in_virtual_pixels_with_zero_z()
    {
        var engine = NewEngine();
        // Both fractions are exact in a float, so the comparison also shows that nothing is
        // rounded to whole pixels.
        engine.Input.SetPointer(false, new Vector2(135.5f, 240.25f));
        engine.Tick(Step);
        Assert.Equal(new Vector3(135.5f, 240.25f, 0f), engine.Input.mousePosition);
    }

    [Fact]
    public void Injected_taps_press_and_release_on_consecutive_frames_and_two_taps_are_two_presses()
    {
        var engine = NewEngine();
        var input = engine.Input;
        // The host's own position, to which the pointer must return once the injected steps are
        // used up.
        input.SetPointer(false, new Vector2(1, 1));
        input.InjectTap(new Vector2(50, 60));
        // Each tap is two steps, a press and a release at the same point, so two taps fill four
        // frames and the fifth has nothing injected.
        input.InjectTap(new Vector2(70, 80));
        var seen = "";
        var positions = new List<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            engine.Tick(Step);
            seen += Edges(() => input.GetMouseButtonDown(0), () => input.GetMouseButton(0), () => input.GetMouseButtonUp(0));
            positions.Add(input.mousePosition);
        }
        Assert.Equal("DUDU.", seen);
        Assert.Equal(new Vector3(50, 60, 0), positions[0]);
        Assert.Equal(new Vector3(50, 60, 0), positions[1]);
        Assert.Equal(new Vector3(70, 80, 0), positions[2]);
        Assert.Equal(new Vector3(70, 80, 0), positions[3]);
        Assert.Equal(new Vector3(1, 1, 0), positions[4]); // back to the host's pointer
        // Four steps were queued and five ticks ran, so the queue must be empty.
        Assert.Equal(0, input.PendingInjectedSteps);
    }

    [Fact]
    public void Injected_pointer_steps_make_a_drag_one_step_per_frame()
    {
        var engine = NewEngine();
        var input = engine.Input;
        input.InjectPointer(true, new Vector2(10, 100));
        input.InjectPointer(true, new Vector2(30, 100));
        input.InjectPointer(true, new Vector2(60, 100));
        // The release is a step of its own at the last point, which is why 60 appears twice in the
        // positions.
        input.InjectPointer(false, new Vector2(60, 100));
        var seen = "";
        var xs = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            engine.Tick(Step);
            seen += Edges(() => input.GetMouseButtonDown(0), () => input.GetMouseButton(0), () => input.GetMouseButtonUp(0));
            xs.Add(input.mousePosition.X);
        }
        Assert.Equal("DHHU", seen);
        Assert.Equal(new float[] { 10, 30, 60, 60 }, xs);
    }

    [Fact]
    public void Injected_and_host_input_merge_so_either_holding_counts()
    {
        var engine = NewEngine();
        var input = engine.Input;
        input.SetPointer(true, new Vector2(5, 5));
        engine.Tick(Step);
        Assert.True(input.GetMouseButtonDown(0));

        // The host keeps holding: an injected tap adds no second press, and its release does not let go.
        input.InjectTap(new Vector2(40, 40));
        // This tick takes the tap's press. The button was already held, so there is no new down
        // edge.
        engine.Tick(Step);
        Assert.False(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButton(0));
        // This tick takes the tap's release, while the host still holds.
        engine.Tick(Step);
        Assert.False(input.GetMouseButtonUp(0));
        Assert.True(input.GetMouseButton(0));

        // With the tap used up the host is the only holder left, so its release now shows as an up
        // edge.
        input.SetPointer(false, new Vector2(5, 5));
        engine.Tick(Step);
        Assert.True(input.GetMouseButtonUp(0));
    }

    [Fact]
    public void Injected_key_press_is_down_next_frame_and_up_the_frame_after()
    {
        var engine = NewEngine();
        var input = engine.Input;
        // One call queues both the press and the release; no second call is needed to let the key
        // go.
        input.InjectKeyPress(KeyCode.P);
        Assert.False(input.GetKeyDown(KeyCode.P)); // nothing before the next frame
        var seen = "";
        for (var i = 0; i < 3; i++)
        {
            engine.Tick(Step);
            seen += Edges(() => input.GetKeyDown(KeyCode.P), () => input.GetKey(KeyCode.P), () => input.GetKeyUp(KeyCode.P));
        }
        Assert.Equal("DU.", seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Only_button_zero_is_ever_pressed(int button)
    {
        var engine = NewEngine();
        engine.Input.SetPointer(true, Vector2.Zero);
        engine.Tick(Step);
        // Shows first that button 0 really is pressed in this frame, so the false answers below do
        // not come from missing input. A negative number must answer false as well, not throw.
        Assert.True(engine.Input.GetMouseButtonDown(0));
        Assert.False(engine.Input.GetMouseButtonDown(button));
        Assert.False(engine.Input.GetMouseButton(button));
    }
}
