namespace Engine;

/// <summary>
/// Plays the state machines of a <see cref="RuntimeAnimatorController"/> on its object: advances the current
/// state of every layer once per frame (after the tweens), takes transitions whose conditions hold, and writes
/// the clip's curves. A state that does not loop writes its last pose once when it ends and then leaves the
/// properties alone, so tweens and code may move them afterwards. Enabling the animator starts it over from the
/// default states and parameter values, unless <see cref="keepAnimatorStateOnDisable"/> is set or a state was
/// played while it was disabled.
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField] private RuntimeAnimatorController? controller;
    [SerializeField] private float speedValue = 1f;
    [SerializeField] private AnimatorUpdateMode mode;
    [SerializeField] private bool keepState;

    private ParameterValue[]? values;
    private LayerRuntime[]? layerRuntimes;
    private Dictionary<AnimationClip, CurveBinding[]>? bindings;
    private HashSet<string>? warned;
    private bool playedWhileDisabled;

    /// <summary>The state machines to play; setting a different one starts it from its default states and parameter values at the next update. Null stops the animator (it writes nothing).</summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            values = null;
            layerRuntimes = null;
            bindings = null;
        }
    }

    /// <summary>Playback speed multiplier of every layer.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = value;
    }

    /// <summary>Whether the animator advances by scaled time (stops while <see cref="Time.timeScale"/> is 0) or unscaled time (keeps playing in a paused menu).</summary>
    public AnimatorUpdateMode updateMode
    {
        get => mode;
        set => mode = value;
    }

    /// <summary>When true, disabling and enabling again keeps the current states, times and parameter values; when false (the default) enabling starts over.</summary>
    public bool keepAnimatorStateOnDisable
    {
        get => keepState;
        set => keepState = value;
    }

    /// <summary>The number of layers of the controller (0 without one).</summary>
    public int layerCount => Object.IsAlive(controller) ? controller!.layers.Count : 0;

    /// <summary>The controller's parameters with their types and defaults (empty without a controller).</summary>
    public IReadOnlyList<AnimatorControllerParameter> parameters =>
        Object.IsAlive(controller) ? controller!.parameters : [];

    /// <summary>The number of <see cref="parameters"/>.</summary>
    public int parameterCount => parameters.Count;

    /// <summary>True when the controller has a parameter named <paramref name="name"/>.</summary>
    public bool HasParameter(string name) => Object.IsAlive(controller) && controller!.IndexOfParameter(name) >= 0;

    /// <summary>True when layer <paramref name="layer"/> exists and has a state named <paramref name="stateName"/>.</summary>
    public bool HasState(int layer, string stateName) =>
        Object.IsAlive(controller) && layer >= 0 && layer < controller!.layers.Count && controller.layers[layer].HasState(stateName);

    /// <summary>Sets the int parameter <paramref name="name"/>; transitions see it at the next update. An unknown name or a bool/trigger parameter logs a warning once and is ignored.</summary>
    public void SetInteger(string name, int value) => SetNumber(name, value, AnimatorControllerParameterType.Int);

    /// <summary>Sets the float parameter <paramref name="name"/>; an unknown name or a bool/trigger parameter logs a warning once and is ignored.</summary>
    public void SetFloat(string name, float value) => SetNumber(name, value, AnimatorControllerParameterType.Float);

    /// <summary>The value of the int parameter <paramref name="name"/> (rounded); 0 with a warning once when it does not exist.</summary>
    public int GetInteger(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Int);
        return i < 0 ? 0 : (int)MathF.Round(values![i].number);
    }

    /// <summary>The value of the float parameter <paramref name="name"/>; 0 with a warning once when it does not exist.</summary>
    public float GetFloat(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Float);
        return i < 0 ? 0f : values![i].number;
    }

    /// <summary>Sets the bool parameter <paramref name="name"/>; an unknown name or a number parameter logs a warning once and is ignored.</summary>
    public void SetBool(string name, bool value) => SetFlag(name, value, AnimatorControllerParameterType.Bool);

    /// <summary>The value of the bool parameter <paramref name="name"/>; false with a warning once when it does not exist.</summary>
    public bool GetBool(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && values![i].flag;
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => SetFlag(name, true, AnimatorControllerParameterType.Trigger);

    /// <summary>Clears a trigger that was set and not yet consumed by a transition.</summary>
    public void ResetTrigger(string name) => SetFlag(name, false, AnimatorControllerParameterType.Trigger);

    /// <summary>Jumps to <paramref name="stateName"/> of <paramref name="layer"/> at <paramref name="normalizedTime"/> (0 start, 1 end).</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (!Ensure()) return;
        if (layer < 0 || layer >= layerRuntimes!.Length)
        {
            WarnOnce("layer:" + layer, $"Animator '{name}': there is no layer {layer}.");
            return;
        }
        var state = controller!.layers[layer].FindState(stateName);
        if (state is null)
        {
            WarnOnce("state:" + stateName, $"Animator '{name}': state '{stateName}' could not be found in layer {layer}.");
            return;
        }
        Enter(layerRuntimes[layer], state, float.IsFinite(normalizedTime) ? normalizedTime * state.length : 0f);
        if (!isActiveAndEnabled) playedWhileDisabled = true;
    }

    /// <summary>Where layer <paramref name="layer"/> is now: its state, normalised time and length. The default value (no state name) when there is no controller or no such layer.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!Ensure() || layer < 0 || layer >= layerRuntimes!.Length) return default;
        var rt = layerRuntimes[layer];
        var len = rt.state.length;
        var normalized = len > 0f ? rt.time / len : 1f;
        return new AnimatorStateInfo(rt.state.name, normalized, len, rt.state.loop, rt.state.speed);
    }

    /// <summary>Back to the default states and parameter values; curve targets are looked up again.</summary>
    public void Rebind()
    {
        values = null;
        layerRuntimes = null;
        bindings = null;
        Ensure();
    }

    internal override void EngineEnable()
    {
        if (!playedWhileDisabled && (!keepState || layerRuntimes is null)) Rebind();
        playedWhileDisabled = false;
        AnimatorSystem.Instance.Add(this);
    }

    internal override void EngineDisable()
    {
        if (EngineLoop.TryGetSystem<AnimatorSystem>(out var system)) system.Remove(this);
    }

    internal void Advance(float dt)
    {
        if (!Ensure()) return;
        dt *= speedValue;
        for (var i = 0; i < layerRuntimes!.Length; i++)
        {
            var rt = layerRuntimes[i];
            rt.time += dt * rt.state.speed;
            // The old state writes its pose first, so a state left at its end shows its last frame.
            Sample(rt);
            if (TryTransition(controller!.layers[i], rt)) Sample(rt);
        }
    }

    private bool Ensure()
    {
        if (!Object.IsAlive(controller)) return false;
        if (values is null)
        {
            var ps = controller!.parameters;
            values = new ParameterValue[ps.Count];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = new ParameterValue { number = ps[i].defaultValue, flag = ps[i].defaultValue != 0f };
            }
        }
        if (layerRuntimes is null)
        {
            var ls = controller!.layers;
            layerRuntimes = new LayerRuntime[ls.Count];
            for (var i = 0; i < ls.Count; i++) layerRuntimes[i] = new LayerRuntime { state = ls[i].defaultState };
        }
        return true;
    }

    private static void Enter(LayerRuntime rt, AnimatorState state, float time)
    {
        rt.state = state;
        rt.time = time;
        rt.settled = false;
    }

    private bool TryTransition(AnimatorControllerLayer layer, LayerRuntime rt)
    {
        // Index loops: enumerating the read-only lists would allocate every frame.
        var any = layer.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (ReferenceEquals(t.target, rt.state) || !Passes(t, rt)) continue;
            Take(t, rt);
            return true;
        }
        var own = rt.state.transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!Passes(t, rt)) continue;
            Take(t, rt);
            return true;
        }
        return false;
    }

    private bool Passes(AnimatorTransition t, LayerRuntime rt)
    {
        if (t.hasExitTime)
        {
            var len = rt.state.length;
            var normalized = len > 0f ? rt.time / len : 1f;
            if (normalized < t.exitTime) return false;
        }
        else if (t.conditions.Count == 0)
        {
            return false;
        }
        var ps = controller!.parameters;
        var conditions = t.conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            var i = controller.IndexOfParameter(c.parameter);
            var v = values![i];
            var isFlag = ps[i].type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
            var ok = c.mode switch
            {
                AnimatorConditionMode.If => isFlag ? v.flag : v.number != 0f,
                AnimatorConditionMode.IfNot => isFlag ? !v.flag : v.number == 0f,
                AnimatorConditionMode.Equals => ps[i].type == AnimatorControllerParameterType.Int ? (int)MathF.Round(v.number) == (int)MathF.Round(c.threshold) : v.number == c.threshold,
                AnimatorConditionMode.NotEqual => ps[i].type == AnimatorControllerParameterType.Int ? (int)MathF.Round(v.number) != (int)MathF.Round(c.threshold) : v.number != c.threshold,
                AnimatorConditionMode.Greater => v.number > c.threshold,
                AnimatorConditionMode.Less => v.number < c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t, LayerRuntime rt)
    {
        var ps = controller!.parameters;
        var conditions = t.conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var i = controller.IndexOfParameter(conditions[k].parameter);
            if (ps[i].type == AnimatorControllerParameterType.Trigger) values![i].flag = false;
        }
        Enter(rt, t.target!, 0f);
    }

    private void Sample(LayerRuntime rt)
    {
        var clip = rt.state.clip;
        if (clip is null || clip.curves.Count == 0 || rt.settled) return;
        var len = clip.length;
        float t;
        if (len <= 0f) t = 0f;
        else if (rt.state.loop) t = rt.time >= 0f ? rt.time % len : len + rt.time % len;
        else t = Math.Clamp(rt.time, 0f, len);
        if (!rt.state.loop && rt.time >= len) rt.settled = true;
        var list = BindingsOf(clip);
        for (var i = 0; i < list.Length; i++) list[i].Write(t);
    }

    private CurveBinding[] BindingsOf(AnimationClip clip)
    {
        bindings ??= new Dictionary<AnimationClip, CurveBinding[]>();
        if (bindings.TryGetValue(clip, out var found)) return found;
        var curves = clip.curves;
        var made = new CurveBinding[curves.Count];
        for (var i = 0; i < made.Length; i++)
        {
            var path = curves[i].path;
            var target = path.Length == 0 ? transform : transform.Find(path);
            if (target is null) WarnOnce("path:" + path, $"Animator '{name}': clip '{clip.name}' animates the missing child '{path}'.");
            made[i] = new CurveBinding(curves[i], target);
        }
        bindings[clip] = made;
        return made;
    }

    private void SetNumber(string name, float value, AnimatorControllerParameterType type)
    {
        var i = Find(name, type);
        if (i >= 0) values![i].number = value;
    }

    private void SetFlag(string name, bool value, AnimatorControllerParameterType type)
    {
        var i = Find(name, type);
        if (i >= 0) values![i].flag = value;
    }

    private int Find(string name, AnimatorControllerParameterType type)
    {
        if (!Ensure()) return -1;
        var i = controller!.IndexOfParameter(name);
        if (i < 0)
        {
            WarnOnce("param:" + name, $"Animator '{this.name}': parameter '{name}' does not exist.");
            return -1;
        }
        var actual = controller.parameters[i].type;
        var numeric = type is AnimatorControllerParameterType.Int or AnimatorControllerParameterType.Float;
        var actualNumeric = actual is AnimatorControllerParameterType.Int or AnimatorControllerParameterType.Float;
        if (numeric != actualNumeric)
        {
            WarnOnce("type:" + name, $"Animator '{this.name}': parameter '{name}' is a {actual}, not a {type}.");
            return -1;
        }
        return i;
    }

    private void WarnOnce(string key, string message)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(key)) Debug.LogWarning(message, this);
    }

    private struct ParameterValue
    {
        public float number;
        public bool flag;
    }

    private sealed class LayerRuntime
    {
        public AnimatorState state = null!;
        public float time;
        public bool settled;
    }

    private sealed class CurveBinding(AnimationPropertyCurve curve, Transform? target)
    {
        private IAlphaHolder? alpha;

        public void Write(float time)
        {
            if (target is null || !Object.IsAlive(target)) return;
            var v = curve.Sample(time);
            switch (curve.property)
            {
                case AnimatedProperty.LocalScale:
                    target.localScale = v;
                    break;
                case AnimatedProperty.LocalPosition:
                    target.localPosition = v;
                    break;
                case AnimatedProperty.LocalEulerAngles:
                    target.localEulerAngles = v;
                    break;
                case AnimatedProperty.Alpha:
                    alpha ??= target.GetComponent<IAlphaHolder>();
                    if (alpha is not null) alpha.alpha = v.X;
                    break;
            }
        }
    }
}
