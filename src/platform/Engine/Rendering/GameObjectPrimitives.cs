namespace Engine;

/// <summary>Adds <c>GameObject.CreatePrimitive</c>: an object with a shared low-poly mesh and the default two-tone material.</summary>
public static class GameObjectPrimitives
{
    extension(GameObject)
    {
        /// <summary>Creates an active object named after <paramref name="type"/> with a <see cref="MeshFilter"/> holding the shared primitive mesh (sizes under <see cref="PrimitiveType"/>, centred on the origin) and a <see cref="MeshRenderer"/> with the shared default two-tone material. Assign <c>renderer.material</c> to recolour one object: changing the shared material recolours every primitive. Primitives get no collider.</summary>
        public static GameObject CreatePrimitive(PrimitiveType type)
        {
            var go = new GameObject(type.ToString());
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
            go.AddComponent<MeshRenderer>().sharedMaterial = PrimitiveMeshes.DefaultMaterial;
            return go;
        }
    }

    /// <summary>The shared mesh a primitive of this type uses (for hand-built objects and instanced batches).</summary>
    public static Mesh GetPrimitiveMesh(PrimitiveType type) => PrimitiveMeshes.Get(type);
}
