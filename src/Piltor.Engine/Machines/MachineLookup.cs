namespace Piltor.Engine.Machines;

public static class MachineLookup
{
    /// <summary>The object's state machine of that name, or its first one when no name is given.</summary>
    public static StateMachine? Machine(this GameObject target, string? name = null) =>
        target.GetAll<StateMachine>().FirstOrDefault(machine => name is null || machine.Name == name);
}
