namespace BriskoGames;

/// <summary>Measures the average frame rate over a number of seconds of game time.</summary>
public class Benchmarker : UnitySingleton<Benchmarker>
{
    /// <summary>Counts frames for <paramref name="sampleTime"/> seconds on this object, then reports frames per second.</summary>
    public void StarBenchmark(int sampleTime, Action<float>? OnComplete)
    {
        if (sampleTime <= 0)
        {
            Debug.LogError("BenchMark needs a sample time of at least one second, got " + sampleTime);
            return;
        }
        StartCoroutine(Measure(sampleTime, OnComplete));
    }

    private static IEnumerator Measure(int sampleTime, Action<float>? onComplete)
    {
        Debug.LogError("BenchMark Start");
        var start = Time.time;
        var frames = 0;
        while (Time.time - start < sampleTime)
        {
            frames++;
            yield return null;
        }
        var average = frames / (float)sampleTime;
        Debug.LogError("BenchMark Done");
        Debug.LogError("平均FPS :" + average.ToString(System.Globalization.CultureInfo.InvariantCulture));
        onComplete?.Invoke(average);
    }
}
