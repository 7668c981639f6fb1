/*
 * Resizes a grid of colours, either for a texture in place or as plain arrays. ThreadedScale does
 * its texture reads and writes on the calling thread and hands only arrays to ScalePixels.
 * ScalePixels checks the sizes, builds one ScaleJob and gives each thread its own range of
 * destination rows. The job's fields are set before any thread starts and only read afterwards, so
 * pixel work takes no lock; the lock guards just the finished count and the first failure.
 */
namespace BriskoGames;

/// <summary>
/// Rescales images on the processor, splitting the destination rows into bands scaled on parallel threads.
/// The caller blocks until every band is done, so the operation looks synchronous.
/// </summary>
public static class TextureScale
{
    /// <summary>Rescales <paramref name="tex"/> in place to <paramref name="width"/> × <paramref name="height"/> (bilinear or nearest pixel).</summary>
    public static void ThreadedScale(Texture2D tex, int width, int height, bool useBilinear)
    {
        ArgumentNullException.ThrowIfNull(tex);
        // Pixels and old size must be read before Reinitialize, which replaces both. A rejected
        // size throws here, while the texture is still unchanged.
        var pixels = ScalePixels(tex.GetPixels(), tex.width, tex.height, width, height, useBilinear);
        tex.Reinitialize(width, height);
        tex.SetPixels(pixels);
        tex.Apply();
    }

    /// <summary>
    /// Rescales a row-major pixel array (row 0 at the bottom) of <paramref name="sourceWidth"/> × <paramref name="sourceHeight"/>
    /// to <paramref name="width"/> × <paramref name="height"/>. <paramref name="maxThreads"/> caps the bands (default: the processor count).
    /// </summary>
    public static Color[] ScalePixels(Color[] source, int sourceWidth, int sourceHeight, int width, int height, bool bilinear, int maxThreads = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (sourceWidth <= 0 || sourceHeight <= 0) throw new ArgumentOutOfRangeException(nameof(sourceWidth), "The source image is empty.");
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Cannot scale to {width} x {height}.");
        // Scale clamps its indices against the two sizes only, so this match is what keeps its
        // reads inside the array.
        if (source.Length != sourceWidth * sourceHeight)
            throw new ArgumentException($"{source.Length} pixels do not make a {sourceWidth} x {sourceHeight} image.", nameof(source));

        var job = new ScaleJob(source, sourceWidth, sourceHeight, width, height, bilinear);
        // Capping by height gives each band at least one row: 3 rows on 8 processors make 3 bands.
        var cores = Math.Min(maxThreads > 0 ? maxThreads : Environment.ProcessorCount, height);
        if (cores <= 1)
        {
            job.Scale(0, height);
            return job.Destination;
        }

        // The division rounds down and the last band takes the remainder: 10 rows over 4 bands
        // give workers rows 0-1, 2-3 and 4-5, and the caller rows 6-9.
        var band = height / cores;
        var finished = 0;
        Exception? failure = null;
        var mutex = new object();
        for (var i = 0; i < cores - 1; i++)
        {
            // Declared inside the loop so each thread captures its own value; capturing i would
            // share one changing variable.
            var start = i * band;
            var worker = new Thread(() =>
            {
                try
                {
                    job.Scale(start, start + band);
                }
                catch (Exception e)
                {
                    // Caught here because an exception escaping a thread ends the process. It is
                    // stored before the finally block counts the band, so the caller sees it once
                    // the count is full.
                    lock (mutex) failure ??= e;
                }
                finally
                {
                    // Counted even on failure so the caller never waits forever.
                    lock (mutex) finished++;
                }
            })
            { IsBackground = true, Name = "TextureScale band " + i };
            worker.Start();
        }

        job.Scale((cores - 1) * band, height);
        while (true)
        {
            lock (mutex)
            {
                // Taking the same lock as the workers also makes their pixel writes and any
                // failure visible here.
                if (finished >= cores - 1) break;
            }
            Thread.Sleep(1);
        }
        if (failure != null) throw new InvalidOperationException("Scaling a band of the image failed.", failure);
        return job.Destination;
    }

    /// <summary>The shared source and destination of one rescale; bands write disjoint rows.</summary>
    private sealed class ScaleJob
    {
        private readonly Color[] source;
        private readonly int sourceWidth;
        private readonly int sourceHeight;
        private readonly int width;
        private readonly bool bilinear;
        private readonly float ratioX;
        private readonly float ratioY;

        public ScaleJob(Color[] source, int sourceWidth, int sourceHeight, int width, int height, bool bilinear)
        {
            this.source = source;
            this.sourceWidth = sourceWidth;
            this.sourceHeight = sourceHeight;
            this.width = width;
            this.bilinear = bilinear;
            Destination = new Color[width * height];
            if (bilinear)
            {
                // Corner pixels map onto corner pixels.
                ratioX = width > 1 ? (sourceWidth - 1) / (float)(width - 1) : 0f;
                // Scaling 3 rows to 5 gives 2 / 4 = 0.5, so row 4 reads source row 2. A single
                // target row uses 0, which avoids dividing by zero and reads source row 0.
                ratioY = height > 1 ? (sourceHeight - 1) / (float)(height - 1) : 0f;
            }
            else
            {
                ratioX = sourceWidth / (float)width;
                ratioY = sourceHeight / (float)height;
            }
        }

        public Color[] Destination { get; }

        /// <summary>
        /// Fills destination rows from startRow up to, but not including, endRow.
        /// </summary>
        public void Scale(int startRow, int endRow)
        {
            for (var y = startRow; y < endRow; y++)
            {
                var row = y * width;
                if (bilinear)
                {
                    var fy = y * ratioY;
                    // With ratio 0.5, row 3 falls at 1.5 and blends source rows 1 and 2 equally.
                    // At the last source row y1 equals y0, so the row blends with itself.
                    var y0 = Math.Min((int)fy, sourceHeight - 1);
                    var y1 = Math.Min(y0 + 1, sourceHeight - 1);
                    var ty = fy - y0;
                    for (var x = 0; x < width; x++)
                    {
                        var fx = x * ratioX;
                        var x0 = Math.Min((int)fx, sourceWidth - 1);
                        var x1 = Math.Min(x0 + 1, sourceWidth - 1);
                        var tx = fx - x0;
                        var bottom = Color.LerpUnclamped(source[y0 * sourceWidth + x0], source[y0 * sourceWidth + x1], tx);
                        var top = Color.LerpUnclamped(source[y1 * sourceWidth + x0], source[y1 * sourceWidth + x1], tx);
                        Destination[row + x] = Color.LerpUnclamped(bottom, top, ty);
                    }
                }
                else
                {
                    // Already multiplied into an array offset. Truncation picks the source row: 4
                    // rows to 2 gives ratio 2 and reads rows 0 and 2.
                    var sy = Math.Min((int)(y * ratioY), sourceHeight - 1) * sourceWidth;
                    for (var x = 0; x < width; x++)
                        Destination[row + x] = source[sy + Math.Min((int)(x * ratioX), sourceWidth - 1)];
                }
            }
        }
    }
}
