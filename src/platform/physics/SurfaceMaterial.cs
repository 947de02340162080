namespace Propwash.Platform;

/// <summary>The friction of a collider's surface. Changes take effect on the next physics step, also for contacts already touching.</summary>
public sealed class SurfaceMaterial
{
    public float DynamicFriction { get; set; } = 0.6f;

    public float StaticFriction { get; set; } = 0.6f;

    public FrictionCombine FrictionCombine { get; set; } = FrictionCombine.Average;

    public SurfaceMaterial Clone() => (SurfaceMaterial)MemberwiseClone();

    /// <summary>The friction of a contact between two surfaces; static friction holds until they slide.</summary>
    public static float Combine(SurfaceMaterial a, SurfaceMaterial b, bool sliding)
    {
        var fa = MathF.Max(sliding ? a.DynamicFriction : a.StaticFriction, 0f);
        var fb = MathF.Max(sliding ? b.DynamicFriction : b.StaticFriction, 0f);
        var rule = a.FrictionCombine >= b.FrictionCombine ? a.FrictionCombine : b.FrictionCombine;
        return rule switch
        {
            FrictionCombine.Minimum => MathF.Min(fa, fb),
            FrictionCombine.Multiply => fa * fb,
            FrictionCombine.Maximum => MathF.Max(fa, fb),
            _ => (fa + fb) * 0.5f,
        };
    }
}
