/*
 * Orders severities from lowest to highest, because Logger filters lines by comparing them.
 */
namespace Propwash.Platform;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
