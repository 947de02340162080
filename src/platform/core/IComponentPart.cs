namespace Propwash.Platform;

/// <summary>
/// An object a component owns outright (a listener list, say). Copying the component copies the part,
/// with every reference inside it passed through <c>remap</c> so it points into the copied tree.
/// </summary>
public interface IComponentPart
{
    object CopyFor(Func<object, object> remap);
}
