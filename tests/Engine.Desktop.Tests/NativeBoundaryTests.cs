/*
 * Checks the conversions between engine values and raylib values, and the display check made
 * before a window opens, without opening a window. The matrix, colour and key tests are pure
 * calculation and read the static RaylibSpace and KeyMap. The two display tests change DISPLAY and
 * WAYLAND_DISPLAY through NativeEnvironment, which puts the old values back when disposed, and
 * they assert nothing outside Linux.
 */
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>
/// What crosses into raylib without a window: the world's handedness, the colours, the key table and the display
/// check that runs before a window is asked for.
/// </summary>
public sealed class NativeBoundaryTests
{
    /// <summary>
    /// Position, Euler angles in degrees and scale, going from identity to all three combined. The
    /// scales stay positive because the determinant check below expects a positive sign, and a
    /// single negative axis would flip it.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Transforms() => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(1f, 2f, 3f), Vector3.Zero, Vector3.One },
        { new Vector3(-4f, 0.5f, 9f), new Vector3(0f, 90f, 0f), Vector3.One },
        { new Vector3(2f, -1f, 5f), new Vector3(30f, -45f, 20f), new Vector3(2f, 0.5f, 1.5f) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void A_model_matrix_moves_a_mirrored_point_where_the_engine_moves_the_point(Vector3 position, Vector3 euler, Vector3 scale)
    {
        // Row-vector order: scale applies first, then rotation, then translation. Another order
        // would move the expected points in the last row, where the scale is uneven.
        var engine = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        var raylib = RaylibSpace.Model(engine);
        // The origin shows the translation alone, the unit axes show one matrix column each, and
        // the last point mixes the three.
        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.3f, -2f, 1.7f) })
        {
            // Two routes must meet: move in engine space and then mirror, or mirror first and then
            // apply the raylib matrix.
            var expected = RaylibSpace.Point(Vector3.Transform(p, engine));
            var q = RaylibSpace.Point(p);
            // raylib multiplies column vectors: its translation is M14, M24, M34.
            var actual = new Vector3(
                raylib.M11 * q.X + raylib.M12 * q.Y + raylib.M13 * q.Z + raylib.M14,
                raylib.M21 * q.X + raylib.M22 * q.Y + raylib.M23 * q.Z + raylib.M24,
                raylib.M31 * q.X + raylib.M32 * q.Y + raylib.M33 * q.Z + raylib.M34);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{p}: expected {expected}, raylib draws it at {actual}");
        }
        // A mirror on both sides keeps the handedness: faces keep their winding, nothing is drawn inside out.
        Assert.True(raylib.GetDeterminant() > 0f);
    }

    /// <summary>
    /// For example 0.5 * 255 = 127.5 gives 128, 0.2 * 255 gives 51, and -0.5 and 3 end at 0 and
    /// 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.2f, 51)]
    [InlineData(-0.5f, 0)]
    [InlineData(3f, 255)]
    public void Colours_round_to_the_nearest_byte_and_clamp(float channel, byte expected)
    {
        var c = RaylibSpace.Color(new Color(channel, channel, channel, channel));
        Assert.Equal(new[] { expected, expected, expected, expected }, new[] { c.R, c.G, c.B, c.A });
    }

    [Fact]
    public void The_key_table_maps_each_key_once_and_each_letter_digit_and_function_key_to_its_own()
    {
        // Distinct counts equal to the table length mean that no native key and no engine key
        // appears twice.
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(k => k.Native).Distinct().Count());
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(k => k.Engine).Distinct().Count());
        // A key outside the table gives -1, so callers must test the index before using it.
        Assert.Equal(-1, KeyMap.IndexOf(KeyboardKey.Null));
        (KeyCode, KeyboardKey)[] expected =
        [
            (KeyCode.A, KeyboardKey.A), (KeyCode.M, KeyboardKey.M), (KeyCode.Z, KeyboardKey.Z),
            (KeyCode.Alpha0, KeyboardKey.Zero), (KeyCode.Alpha9, KeyboardKey.Nine),
            (KeyCode.F1, KeyboardKey.F1), (KeyCode.F12, KeyboardKey.F12),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
        ];
        // Looks up by native key and compares the engine key in that row; a missing key would give
        // index -1 and fail here too.
        foreach (var (engine, native) in expected) Assert.Equal(engine, KeyMap.Keys[KeyMap.IndexOf(native)].Engine);
    }

    [Fact]
    public void The_display_check_names_a_missing_display_and_one_that_does_not_answer()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (new NativeEnvironment().Set("DISPLAY", null).Set("WAYLAND_DISPLAY", null))
        {
            Assert.Equal("no display is set (DISPLAY is empty)", DisplayCheck.Problem());
        }
        // A display number with no server behind it: the name is set, so the check has to go on
        // and try the display.
        using (new NativeEnvironment().Set("DISPLAY", ":4711").Set("WAYLAND_DISPLAY", null))
        {
            Assert.Equal("the display :4711 does not answer", DisplayCheck.Problem());
        }
    }

    [Fact]
    public void A_host_without_a_display_refuses_with_a_sentence_before_touching_the_window_library()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var env = new NativeEnvironment().Set("DISPLAY", null).Set("WAYLAND_DISPLAY", null);
        // The constructor itself must throw, so there is no host to dispose.
        var e = Assert.Throws<InvalidOperationException>(() => new DesktopHost(new DesktopOptions { Audio = false }));
        Assert.Contains("The window could not be opened: no display is set", e.Message);
        Assert.Contains("xvfb-run", e.Message);
    }
}
