namespace Engine;

/// <summary>
/// Tweens of a transform. Every tween has the transform as its target, so <see cref="KillTweens"/> stops them
/// and destroying the object stops them silently. Rotations to Euler angles take the shortest way.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Tweens the world position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.position, v => t.position = v, end, duration).SetTarget(t);

    /// <summary>Tweens the local position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t);

    /// <summary>Tweens the world rotation to the Euler angles <paramref name="endEuler"/> (degrees) the shortest way: a turn of more than 180° goes the other way round, so split a full spin into steps.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 endEuler, float duration) =>
        Tween.To(() => t.rotation, q => t.rotation = q, Quaternion.Euler(endEuler), duration).SetTarget(t);

    /// <summary>Tweens the local rotation to the Euler angles <paramref name="endEuler"/> (degrees) the shortest way.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        t.TweenLocalRotate(Quaternion.Euler(endEuler), duration);

    /// <summary>Tweens the local rotation to <paramref name="end"/> the shortest way.</summary>
    public static Tween TweenLocalRotate(this Transform t, Quaternion end, float duration) =>
        Tween.To(() => t.localRotation, q => t.localRotation = q, end, duration).SetTarget(t);

    /// <summary>Tweens the local scale to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    /// <summary>Tweens the local scale to <paramref name="end"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Swings the local Euler angles by <paramref name="punch"/> degrees and back.</summary>
    public static Tween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(() => t.localEulerAngles, v => t.localEulerAngles = v, duration, punch, vibrato, elasticity).SetTarget(t);

    /// <summary>Swings the local scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, each swing smaller by <paramref name="elasticity"/> (0 no swing back past the start, 1 full); ends at the starting scale.</summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(() => t.localScale, v => t.localScale = v, duration, punch, vibrato, elasticity).SetTarget(t);

    /// <summary>Swings the local position by <paramref name="punch"/> and back, <paramref name="vibrato"/> times; ends at the starting position.</summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(() => t.localPosition, v => t.localPosition = v, duration, punch, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local position and ends where it started.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/> times, in directions varied by up to <paramref name="randomness"/> degrees, fading out if asked; ends where it started.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(() => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the local Euler angles; <paramref name="strength"/> is in degrees.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles up to <paramref name="strength"/> degrees on each axis; ends where it started.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(() => t.localEulerAngles, v => t.localEulerAngles = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the local scale up to <paramref name="strength"/> on every axis; ends where it started.</summary>
    public static Tween TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale up to <paramref name="strength"/> per axis; ends where it started.</summary>
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(() => t.localScale, v => t.localScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Kills every tween targeting this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tween.KillTweensOf(t, complete);
}
