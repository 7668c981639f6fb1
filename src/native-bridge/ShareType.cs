namespace BriskoGames;

/// <summary>What kind of media file <see cref="QV_APIController.Share(string, string, string, ShareType)"/> shares, so the receiving app is picked for it.</summary>
public enum ShareType
{
    /// <summary>A still image (PNG or JPEG), such as a screenshot.</summary>
    Image = 0,
    /// <summary>An animated GIF, shared as a picture that moves.</summary>
    GIF = 1,
    /// <summary>A video (the name keeps its original spelling).</summary>
    Viedo = 2,
}
