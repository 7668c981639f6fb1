namespace Engine;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A number, set with <see cref="Animator.SetFloat"/>.</summary>
    Float,
    /// <summary>A whole number, set with <see cref="Animator.SetInteger"/>.</summary>
    Int,
    /// <summary>A flag that stays as set, with <see cref="Animator.SetBool"/>.</summary>
    Bool,
    /// <summary>A flag set with <see cref="Animator.SetTrigger"/> that the first transition using it clears.</summary>
    Trigger,
}
