using System.Numerics;
using Platform.Input;
using Raylib_cs;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

/// <summary>The window's pure pieces: which keys it reads, how it measures frame time and where quads snap.</summary>
public sealed class WindowInputMappingTests
{
    [Fact]
    public void Every_keyboard_key_code_is_read_from_a_distinct_key()
    {
        var bindings = KeyBindings.Keyboard();
        var expected = Enum.GetValues<KeyCode>().Where(c => c is not (KeyCode.None or KeyCode.GamepadSouth or KeyCode.GamepadStart
            or KeyCode.GamepadEast or KeyCode.GamepadUp or KeyCode.GamepadDown or KeyCode.GamepadLeft or KeyCode.GamepadRight));
        Assert.Equal(expected.OrderBy(c => c), bindings.Select(b => b.code).OrderBy(c => c));
        Assert.Equal(bindings.Length, bindings.Select(b => b.key).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.KeypadEnter, KeyboardKey.KpEnter)]
    [InlineData(KeyCode.UpArrow, KeyboardKey.Up)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Seven)]
    [InlineData(KeyCode.P, KeyboardKey.P)]
    [InlineData(KeyCode.F11, KeyboardKey.F11)]
    [InlineData(KeyCode.RightAlt, KeyboardKey.RightAlt)]
    public void Key_codes_map_to_the_keys_players_expect(KeyCode code, KeyboardKey key)
    {
        Assert.Contains((code, key), KeyBindings.Keyboard());
    }

    [Fact]
    public void Gamepad_codes_are_not_keyboard_keys()
    {
        foreach (var code in new[] { KeyCode.GamepadSouth, KeyCode.GamepadStart, KeyCode.GamepadEast,
                     KeyCode.GamepadUp, KeyCode.GamepadDown, KeyCode.GamepadLeft, KeyCode.GamepadRight, KeyCode.None })
            Assert.Null(KeyBindings.KeyFor(code.ToString()));
    }

    [Theory]
    [InlineData(0.0166, 1.0 / 60.0)] // a 60 Hz frame a hair short
    [InlineData(0.0174, 1.0 / 60.0)] // ... or long: one step either way
    [InlineData(0.0338, 2.0 / 60.0)] // a missed refresh: two steps
    [InlineData(0.0069, 0.0069)] // a 144 Hz frame is far from a whole step: kept as measured
    [InlineData(0.0250, 0.0250)] // between one step and two: kept, the driver carries the rest
    [InlineData(5.0, 5.0)] // a stall is the driver's to cut short, not the clock's
    [InlineData(0.0, 0.0)]
    [InlineData(-1.0, 0.0)]
    [InlineData(double.NaN, 0.0)]
    public void Frame_times_near_whole_steps_count_as_whole_steps(double measured, double counted)
    {
        Assert.Equal(counted, FrameClock.Snap(measured, 1.0 / 60.0), 12);
    }

    [Fact]
    public void Unturned_mirrored_and_quarter_turned_quads_count_as_axis_aligned()
    {
        Assert.True(RenderListPainter.IsAxisAligned(new Vector2(16, 0), new Vector2(0, 16)));
        Assert.True(RenderListPainter.IsAxisAligned(new Vector2(-16, 0), new Vector2(0, 16)));
        Assert.True(RenderListPainter.IsAxisAligned(new Vector2(0, 16), new Vector2(-16, 0)));
        // Edges of (11.3, 11.3) and (-11.3, 11.3) are a 16-pixel square turned by 45 degrees, so
        // neither edge follows an axis.
        Assert.False(RenderListPainter.IsAxisAligned(new Vector2(11.3f, 11.3f), new Vector2(-11.3f, 11.3f)));
    }

    [Fact]
    public void Snapping_rounds_halves_up_the_same_way_on_both_sides_of_zero()
    {
        Assert.Equal(new Vector2(10, 20), RenderListPainter.Snap(new Vector2(10.4f, 19.5f)));
        // Rounding halves away from zero would turn -2.5 into -3; rounding up gives -2, matching
        // 19.5 to 20 above.
        Assert.Equal(new Vector2(-2, 0), RenderListPainter.Snap(new Vector2(-2.5f, -0.4f)));
    }
}
