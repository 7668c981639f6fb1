public partial class UIManagerButton
{
    /// <summary>Which <see cref="UIManager"/> handler the button calls.</summary>
    public enum Handler
    {
        Play = 0,
        ExitGame = 1,
        GameResult = 2,
        GameWin = 3,
        GameLose = 4,
    }
}
