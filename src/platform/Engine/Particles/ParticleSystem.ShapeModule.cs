namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Where particles start and which way they fly, in the system's local space.</summary>
    public readonly struct ShapeModule
    {
        private readonly ParticleSystem ps;

        internal ShapeModule(ParticleSystem ps) => this.ps = ps;

        /// <summary>When off, particles start at the system's position flying along its forward (+z).</summary>
        public bool enabled
        {
            get => ps.shapeEnabled;
            set => ps.shapeEnabled = value;
        }

        /// <summary>The start shape (<see cref="ParticleSystemShapeType.Cone"/> by default).</summary>
        public ParticleSystemShapeType shapeType
        {
            get => ps.shapeType;
            set => ps.shapeType = value;
        }

        /// <summary>The radius of the sphere, hemisphere or cone base, in the system's local units (1 by default, not negative).</summary>
        public float radius
        {
            get => ps.shapeRadius;
            set => ps.shapeRadius = MathF.Max(0f, value);
        }

        /// <summary>Opening half-angle of the cone in degrees (0 is a straight beam along +z).</summary>
        public float angle
        {
            get => ps.shapeAngle;
            set => ps.shapeAngle = Math.Clamp(value, 0f, 90f);
        }

        /// <summary>Size of the box shape.</summary>
        public Vector3 scale
        {
            get => ps.shapeScale;
            set => ps.shapeScale = value;
        }
    }
}
