/// <summary>Names of the game's page states.</summary>
public static class ViewStates
{
    public const string Welcome = "Welcome";
    public const string Play = "Play";
    public const string Result = "Result";
}
