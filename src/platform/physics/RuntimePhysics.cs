namespace Propwash.Platform;

public static class RuntimePhysics
{
    extension(Runtime runtime)
    {
        /// <summary>The runtime's physics world, made on first use.</summary>
        public PhysicsWorld Physics => runtime.GetOrAddSystem<PhysicsWorld>();
    }
}
