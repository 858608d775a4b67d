namespace YZK;

/// <summary>Marks the data object that every state of one machine shares.</summary>
public interface IStateData
{
}
