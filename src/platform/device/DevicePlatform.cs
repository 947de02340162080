/*
 * Tells desktop from phones for Device's mobile and launch-intent checks.
 */
namespace Propwash.Platform;

public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
}
