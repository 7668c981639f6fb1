namespace BriskoGames;

/// <summary>
/// Screen captures for sharing (a centred part of the screen, optionally saved as a PNG in the temporary
/// cache folder), watermarks, and image rescaling on the graphics device or on the processor.
/// </summary>
public static class TextureAndScreenUtility
{
    /// <summary>Path of the last written capture; empty while a capture is under way.</summary>
    public static string photoFilePath
    {
        get => lastCapture.Value;
        private set => lastCapture.Value = value;
    }

    private static readonly PerRun<string> lastCapture = new(static () => "");

    /// <summary>
    /// A task (run by the caller) that captures the screen after <paramref name="delay"/> seconds and the end of that frame,
    /// then sends one image to <paramref name="observer"/> and completes it. The camera and cancellation source do not change the capture.
    /// </summary>
    public static IEnumerator ScreenShotCoroutine(IObserver<Texture2D> observer, CancellationTokenSource? cancellationTokenSource,
        string screenShotName, int yOffect, float ratio, float delay, Camera? camera, bool writeToDisk)
    {
        ArgumentNullException.ThrowIfNull(observer);
        // Checked before the task runs so a bad name fails at the call, not frames later.
        if (writeToDisk) CheckFileName(screenShotName);
        return Capture(observer, screenShotName, yOffect, ratio, delay, writeToDisk);
    }

    private static IEnumerator Capture(IObserver<Texture2D> observer, string name, int yOffect, float ratio, float delay, bool writeToDisk)
    {
        photoFilePath = string.Empty;
        yield return Yielders.GetWaitForSeconds(delay);
        yield return Yielders.EndOfFrame;

        var (x, y, width, height) = GetCaptureArea(Screen.width, Screen.height, yOffect, ratio);
        Texture2D image;
        try
        {
            image = new Texture2D(width, height, TextureFormat.RGB24, false);
            image.ReadPixels(new Rect(x, y, width, height), 0, 0);
            image.Apply();
            if (writeToDisk) WriteImageToDisk(name, image);
        }
        catch (Exception e)
        {
            observer.OnError(e);
            yield break;
        }
        observer.OnNext(image);
        observer.OnCompleted();
    }

    /// <summary>
    /// The screen rectangle a capture reads (lower-left corner and size): on screens shorter than 2:1 the width is
    /// height / 1.77, else the full width; the height is <paramref name="ratio"/> × width; the offset is clamped to half the screen height.
    /// The rectangle never reaches past the screen: a size the rule makes larger than the screen is cut to it and the
    /// rectangle is kept inside, so a capture crops but never pads with black.
    /// </summary>
    public static (int x, int y, int width, int height) GetCaptureArea(int screenWidth, int screenHeight, int yOffect, float ratio)
    {
        var width = screenHeight / screenWidth < 2 ? (int)(screenHeight / 1.77f) : screenWidth;
        width = Math.Clamp(width, 1, screenWidth);
        var height = Math.Clamp((int)(ratio * width), 1, screenHeight);
        var half = screenHeight / 2;
        var offset = Math.Clamp(yOffect, -half, half);
        var x = screenWidth / 2 - width / 2;
        var y = Math.Clamp(screenHeight / 2 - height / 2 + offset, 0, screenHeight - height);
        return (x, y, width, height);
    }

    /// <summary>Writes <paramref name="image"/> as "<paramref name="fileName"/>.png" in the temporary cache folder, replacing an earlier file.</summary>
    public static void WriteImageToDisk(string fileName, Texture2D image)
    {
        CheckFileName(fileName);
        ArgumentNullException.ThrowIfNull(image);
        var folder = Application.temporaryCachePath;
        Directory.CreateDirectory(folder);
        var path = folder + "/" + fileName + ".png";
        photoFilePath = path;
        var bytes = image.EncodeToPNG();
        if (File.Exists(path)) File.Delete(path);
        File.WriteAllBytes(path, bytes);
    }

    // Caller-given names must stay inside the cache folder.
    private static void CheckFileName(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName)
            || fileName.Contains("..", StringComparison.Ordinal)
            || fileName.IndexOfAny(new[] { '/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar }) >= 0
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException(
                $"Screenshot name \"{fileName}\" must be a plain file name: no path separators and no \"..\".", nameof(fileName));
    }

    /// <summary>
    /// Blends <paramref name="watermark"/> over a corner of <paramref name="background"/> by the watermark's alpha, in place.
    /// </summary>
    public static Texture2D AddWatermark(Texture2D background, Texture2D watermark, WaterMarkPosition position)
    {
        var bw = background.width;
        var bh = background.height;
        var ww = watermark.width;
        var wh = watermark.height;
        var (x0, y0) = position switch
        {
            WaterMarkPosition.LeftBottom => (bw - ww, 0),
            WaterMarkPosition.LeftTop => (bw - ww, bh - wh),
            (WaterMarkPosition)0 => (0, bh - wh),
            _ => (0, 0),
        };
        // Only where both images have pixels: a mark larger than the background is cut, not read out of range.
        var xEnd = Math.Min(bw, x0 + ww);
        var yEnd = Math.Min(bh, y0 + wh);
        for (var x = Math.Max(0, x0); x < xEnd; x++)
            for (var y = Math.Max(0, y0); y < yEnd; y++)
            {
                var mark = watermark.GetPixel(x - x0, y - y0);
                background.SetPixel(x, y, Color.Lerp(background.GetPixel(x, y), mark, Mathf.Clamp01(mark.a)));
            }
        background.Apply();
        return background;
    }

    /// <summary>Rescales <paramref name="src"/> in place on the processor (bilinear for <see cref="FilterMode.Bilinear"/>, else nearest pixel).</summary>
    public static Texture2D ScaleTextureUseMutilThread(Texture2D src, int width, int height, FilterMode mode)
    {
        TextureScale.ThreadedScale(src, width, height, mode == FilterMode.Bilinear);
        return src;
    }

    /// <summary>Rescales on the graphics device into a new RGB image of <paramref name="width"/> × <paramref name="height"/>, wrap mode clamp.</summary>
    public static Texture2D ScaleTextureUseUnityRenderTexture(Texture2D src, int width, int height, FilterMode mode)
    {
        src.filterMode = mode;
        src.Apply(true);
        // A new render target starts cleared to transparent black.
        var target = new RenderTexture(width, height, 32, RenderTextureFormat.ARGB32);
        var previous = RenderTexture.active;
        try
        {
            Graphics.Blit(src, target);
            RenderTexture.active = target;
            var result = new Texture2D(width, height, TextureFormat.RGB24, false);
            result.ReadPixels(new Rect(0, 0, width, height), 0, 0);
            result.Apply();
            result.wrapMode = TextureWrapMode.Clamp;
            return result;
        }
        finally
        {
            RenderTexture.active = previous;
            Object.DestroyImmediate(target);
        }
    }
}
