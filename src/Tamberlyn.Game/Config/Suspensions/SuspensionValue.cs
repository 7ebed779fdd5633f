namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>Which of the two numbers of a <see cref="SuspensionValue"/> is meant.</summary>
public enum ValueType
{
    Float,
    Int,
}

/// <summary>One tunable number. Values move between rigs, set-ups and the limits table by name alone.</summary>
public sealed class SuspensionValue(string name, ValueType type, float floatValue, int intValue)
{
    public string ValueName = name;
    public ValueType valueType = type;
    public float FloatValue = floatValue;
    public int IntValue = intValue;

    public SuspensionValue()
        : this("", ValueType.Float, 0, 0)
    {
    }

    public bool IsChoice => valueType == ValueType.Int;

    public static SuspensionValue Number(string name, float value = 0) => new(name, ValueType.Float, value, 0);

    public static SuspensionValue Choice(string name, int value = 0) => new(name, ValueType.Int, 0, value);

    /// <summary>Takes both numbers; the name and the type stay.</summary>
    public void ReceiveValues(SuspensionValue receiveFrom)
    {
        IntValue = receiveFrom.IntValue;
        FloatValue = receiveFrom.FloatValue;
    }
}
