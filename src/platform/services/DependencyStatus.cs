/*
 * Reports a dependency check's outcome; Available is the zero, default value.
 */
namespace Propwash.Platform;

public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
