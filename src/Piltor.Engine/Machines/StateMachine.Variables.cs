namespace Piltor.Engine.Machines;

public sealed partial class StateMachine
{
    readonly Dictionary<(string, Type), object> variables = [];

    /// <summary>
    /// The variable of this name and exact type, made on first use. An integer and an enumeration of the same
    /// name are two variables.
    /// </summary>
    public Variable<T> Variable<T>(string variableName)
    {
        if (!variables.TryGetValue((variableName, typeof(T)), out var variable))
            variables[(variableName, typeof(T))] = variable = new Variable<T>();
        return (Variable<T>)variable;
    }

    /// <summary>Hands out a variable in the middle of a diagram, for the actions that follow.</summary>
    public StateMachine Variable<T>(string variableName, out Variable<T> variable)
    {
        variable = Variable<T>(variableName);
        return this;
    }

    public T? Get<T>(string variableName) => Variable<T>(variableName).Value;

    public StateMachine Set<T>(string variableName, T? value)
    {
        Variable<T>(variableName).Value = value;
        return this;
    }
}
