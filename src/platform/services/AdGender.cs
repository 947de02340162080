/*
 * Gives the gender choices for ad targeting; Unknown is the default value.
 */
namespace Propwash.Platform;

public enum AdGender
{
    Unknown,
    Male,
    Female,
}
