/*
 * Checks how sampled window states turn into focus and pause messages. Each Sample call is
 * compared with the state before it, and a listener component records what the engine delivers, so
 * repeated samples must add nothing.
 */
namespace Engine.Tests.Core;

public sealed class WindowAttentionTests
{
    private sealed class Listener : MonoBehaviour
    {
        public readonly List<string> Heard = new();

        private void OnApplicationFocus(bool focus) => Heard.Add("focus " + focus);

        private void OnApplicationPause(bool pause) => Heard.Add("pause " + pause);
    }

    [Fact]
    public void LosingFocusOrMinimising_PausesOnce_AndComingBackResumes()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("L").AddComponent<Listener>();
        var attention = new WindowAttention();

        attention.Sample(nowFocused: true, minimised: false);
        Assert.Empty(listener.Heard);

        attention.Sample(false, false);
        attention.Sample(false, false);
        // Minimising while already unfocused changes neither state, so the three samples together
        // give one pair of messages.
        attention.Sample(false, true);
        Assert.Equal(["focus False", "pause True"], listener.Heard);
        Assert.False(Application.isFocused);

        listener.Heard.Clear();
        // Restored but not yet focused: still in the background.
        attention.Sample(false, false);
        Assert.Empty(listener.Heard);
        attention.Sample(true, false);
        Assert.Equal(["focus True", "pause False"], listener.Heard);

        listener.Heard.Clear();
        // Minimised but still focused pauses without a focus message: the pause holds while the
        // window is unfocused or minimised, whichever applies.
        attention.Sample(true, true);
        attention.Sample(true, false);
        Assert.Equal(["pause True", "pause False"], listener.Heard);
    }
}
