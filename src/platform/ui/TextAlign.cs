/*
 * Offers three alignment choices; Start, being zero, is the default.
 */
namespace Propwash.Platform;

public enum TextAlign
{
    Start,
    Center,
    End,
}
