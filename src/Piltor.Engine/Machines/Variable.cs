namespace Piltor.Engine.Machines;

/// <summary>
/// A machine's variable, and the type of an action's parameter: give the action one of the machine's
/// variables, a plain value for a constant, or null for none.
/// </summary>
public sealed class Variable<T>
{
    public T? Value { get; set; }

    public static implicit operator Variable<T>(T? constant) => new() { Value = constant };
}
