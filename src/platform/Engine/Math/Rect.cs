namespace Engine;

/// <summary>An axis-aligned rectangle given by its minimum corner and size.</summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>The left edge (the minimum x).</summary>
    public float x;
    /// <summary>The minimum y: the bottom edge in UI space (y up), the top edge in screen pixel space (y down).</summary>
    public float y;
    /// <summary>The width; may be negative when <see cref="xMax"/> was set below <see cref="xMin"/>.</summary>
    public float width;
    /// <summary>The height; may be negative when <see cref="yMax"/> was set below <see cref="yMin"/>.</summary>
    public float height;

    /// <summary>A rectangle from its minimum corner and size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>A rectangle from its minimum corner <paramref name="position"/> and <paramref name="size"/>.</summary>
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>The empty rectangle at the origin.</summary>
    public static Rect zero => default;

    /// <summary>The minimum corner (<see cref="x"/>, <see cref="y"/>); setting it moves the rectangle and keeps its size.</summary>
    public Vector2 position { readonly get => new(x, y); set { x = value.X; y = value.Y; } }
    /// <summary>The width and height; setting it keeps the minimum corner.</summary>
    public Vector2 size { readonly get => new(width, height); set { width = value.X; height = value.Y; } }
    /// <summary>The middle point.</summary>
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    /// <summary>The minimum corner (<see cref="xMin"/>, <see cref="yMin"/>).</summary>
    public readonly Vector2 min => new(xMin, yMin);
    /// <summary>The maximum corner (<see cref="xMax"/>, <see cref="yMax"/>).</summary>
    public readonly Vector2 max => new(xMax, yMax);
    /// <summary>The minimum x; setting it moves that edge only (the maximum edge stays).</summary>
    public float xMin { readonly get => x; set { var oldMax = xMax; x = value; width = oldMax - x; } }
    /// <summary>The minimum y; setting it moves that edge only (the maximum edge stays).</summary>
    public float yMin { readonly get => y; set { var oldMax = yMax; y = value; height = oldMax - y; } }
    /// <summary>The maximum x (<c>x + width</c>); setting it changes the width.</summary>
    public float xMax { readonly get => x + width; set => width = value - x; }
    /// <summary>The maximum y (<c>y + height</c>); setting it changes the height.</summary>
    public float yMax { readonly get => y + height; set => height = value - y; }

    /// <summary>The rectangle spanning from (<paramref name="xmin"/>, <paramref name="ymin"/>) to (<paramref name="xmax"/>, <paramref name="ymax"/>).</summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>True when <paramref name="point"/> lies inside; the minimum edges count as inside, the maximum edges do not.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    /// <summary>True when the two rectangles share some area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>True when position and size are exactly equal.</summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    /// <summary>True when position and size are exactly equal.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// <summary>True when position or size differ.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// <summary>The position and size with two decimals, e.g. <c>(x:0.00, y:0.00, width:10.00, height:5.00)</c>.</summary>
    public override readonly string ToString() => $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})";
}
