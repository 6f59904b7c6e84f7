namespace Cargoway.Platform.Animation;

/// <summary>
/// A switch from one state (or from any other state) to another, taken at once when all its conditions hold:
/// every listed boolean parameter has the listed value and, with <see cref="AtEnd"/>, the state has played its length.
/// </summary>
public sealed class AnimationTransition
{
    /// <summary>The <see cref="From"/> value that matches every state except the target.</summary>
    public const string AnyState = "any";

    public AnimationTransition(string from, string to, IReadOnlyDictionary<string, bool> conditions, bool atEnd)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ConditionList = conditions.Select(c => (c.Key, c.Value)).ToArray();
        AtEnd = atEnd;
    }

    public string From { get; }
    public string To { get; }
    public IReadOnlyDictionary<string, bool> Conditions { get; }
    public bool AtEnd { get; }

    // The conditions as an array, walked every frame without allocating.
    internal (string Name, bool Value)[] ConditionList { get; }

    public bool LeavesFrom(string state) => From == AnyState ? state != To : From == state;

    public override string ToString() => $"{From} -> {To}";
}
