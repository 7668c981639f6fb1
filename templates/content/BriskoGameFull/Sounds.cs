namespace MyGame;

/// <summary>
/// The game's sounds, made in code so the game needs no sound files: a tap blip, a game-over fall and a soft
/// music loop. Put WAV files in <c>content/audio/</c> and load them with <c>Resources.Load&lt;AudioClip&gt;</c> instead.
/// </summary>
public sealed class Sounds
{
    private const int Rate = 22050;

    public readonly AudioClip tap = Tone("sfx_tap", [880f], 0.08f, 0.5f);
    public readonly AudioClip gameOver = Tone("sfx_game_over", [523f, 392f, 262f], 0.18f, 0.5f);
    public readonly AudioClip music = Tone("music_loop", [262f, 330f, 392f, 330f, 294f, 349f, 440f, 349f], 0.3f, 0.12f);

    /// <summary>Notes one after the other, each <paramref name="seconds"/> long, fading in and out.</summary>
    private static AudioClip Tone(string name, float[] notes, float seconds, float volume)
    {
        var each = (int)(Rate * seconds);
        var data = new float[each * notes.Length];
        for (var n = 0; n < notes.Length; n++)
        {
            for (var i = 0; i < each; i++)
            {
                var fade = MathF.Min(1f, MathF.Min(i, each - i) / (Rate * 0.01f));
                data[n * each + i] = volume * fade * MathF.Sin(2f * MathF.PI * notes[n] * i / Rate);
            }
        }
        var clip = AudioClip.Create(name, data.Length, 1, Rate);
        clip.SetData(data, 0);
        return clip;
    }
}
