namespace Propwash.Platform;

public enum ConditionKind
{
    IsTrue,
    IsFalse,
    Trigger,
}

/// <summary>What a transition waits for: a bool parameter's value or a fired trigger.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind);
