namespace BriskoGames;

/// <summary>What kind of media file <see cref="QV_APIController.Share(string, string, string, ShareType)"/> shares, so the receiving app is picked for it.</summary>
public enum ShareType
{
    /// <summary>A still image.</summary>
    Image = 0,
    /// <summary>An animated GIF.</summary>
    GIF = 1,
    /// <summary>A video (the name keeps its original spelling).</summary>
    Viedo = 2,
}
