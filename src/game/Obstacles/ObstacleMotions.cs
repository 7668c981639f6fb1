/// <summary>Gives an obstacle laid out at its place the sweep and the turn in place its layout asks for.</summary>
public static class ObstacleMotions
{
    public static void AddTo(GameObject obstacle, ObstacleLayout layout)
    {
        if (layout.Sweeps)
        {
            var sweep = obstacle.AddComponent<SweepMotion>();
            sweep.centerAngle = layout.angle;
            sweep.range = layout.sweepRange;
            sweep.speed = layout.sweepSpeed;
            sweep.phase = layout.sweepPhase;
        }
        if (layout.Spins) obstacle.AddComponent<SpinMotion>().speed = layout.spinSpeed;
    }
}
