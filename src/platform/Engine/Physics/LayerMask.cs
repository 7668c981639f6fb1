namespace Engine;

/// <summary>A set of layers as a bit mask, with a small registry of layer names.</summary>
public struct LayerMask
{
    private static string[] names => EngineRuntime.Current.layerNames.names;

    /// <summary>A mask with the bits of <paramref name="value"/>: bit n set includes layer n.</summary>
    public LayerMask(int value) => this.value = value;

    /// <summary>The bits: bit n set includes layer n.</summary>
    public int value { get; set; }

    /// <summary>The mask's bits, for the <c>layerMask</c> parameters of physics queries.</summary>
    public static implicit operator int(LayerMask mask) => mask.value;

    /// <summary>A mask with these bits (e.g. <c>1 &lt;&lt; layer</c>).</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names a layer (the project's layer table); an empty name clears it.</summary>
    public static void SetLayerName(int layer, string? name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        names[layer] = name ?? "";
    }

    /// <summary>The layer of that name, or -1 when none has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i] == layerName) return i;
        }
        return -1;
    }

    /// <summary>The name given to <paramref name="layer"/> (built in: 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water", 5 "UI"); an empty string for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>One run's layer names, starting from the built-in ones.</summary>
    internal sealed class Names
    {
        internal readonly string[] names = new string[32];

        internal Names()
        {
            Array.Fill(names, "");
            names[0] = "Default";
            names[1] = "TransparentFX";
            names[2] = "Ignore Raycast";
            names[4] = "Water";
            names[5] = "UI";
        }
    }
}
