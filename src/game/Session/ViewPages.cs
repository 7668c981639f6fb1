/// <summary>Names of the game's pages in the page framework's configuration.</summary>
public static class ViewPages
{
    public const string Welcome_P1 = "Welcome_P1";
    public const string Welcome_P2 = "Welcome_P2";
    public const string Welcome_P3 = "Welcome_P3";
    public const string Loading = "Loading";
    /// <summary>
    /// Same text as ViewStates.Play; both are plain strings, so the compiler won't catch a page
    /// name passed for a state.
    /// </summary>
    public const string Play = "Play";
    public const string MessageBox = "MessageBox";
    public const string MessageBubble = "MessageBubble";
    public const string Result = "Result";
    /// <summary>
    /// ResultPresentation shows this and Lose as overlays, Lose only after a half-second wait.
    /// </summary>
    public const string Win = "Win";
    public const string Lose = "Lose";
}
