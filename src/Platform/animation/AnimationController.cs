namespace Cargoway.Platform.Animation;

/// <summary>
/// A loaded animation controller file: boolean parameters with their starting values, states, the state an
/// animator starts in, and transitions in the order they are tried.
/// </summary>
public sealed class AnimationController
{
    private readonly Dictionary<string, AnimationState> _states;

    public AnimationController(string path, IReadOnlyDictionary<string, bool> parameters, IReadOnlyList<AnimationState> states,
        string startState, IReadOnlyList<AnimationTransition> transitions)
    {
        Path = path;
        Parameters = parameters;
        StartValues = parameters.ToArray();
        States = states;
        StartState = startState;
        Transitions = transitions;
        _states = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
        if (!_states.ContainsKey(startState))
            throw new ArgumentException($"{path}: the start state '{startState}' is not one of its states", nameof(startState));
    }

    /// <summary>Content-relative path the controller was loaded from ("animations/barrier.yaml"), or a name for one built in code.</summary>
    public string Path { get; }
    public IReadOnlyDictionary<string, bool> Parameters { get; }
    /// <summary>The parameters and their starting values as an array, to go through without an enumerator.</summary>
    internal KeyValuePair<string, bool>[] StartValues { get; }
    public IReadOnlyList<AnimationState> States { get; }
    public string StartState { get; }
    public IReadOnlyList<AnimationTransition> Transitions { get; }

    public AnimationState GetState(string name)
        => _states.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"{Path} has no state '{name}'");

    public bool HasState(string name) => _states.ContainsKey(name);

    public override string ToString() => Path;
}
