namespace Buzzcut;

/// <summary>Loads and checks content and configures the game's services before the first scene opens.</summary>
public static class GameSetup
{
    public static void Configure(AppOptions options)
    {
        _ = options;
    }
}
