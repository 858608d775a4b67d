namespace Engine.Data;

/// <summary>Lets a type fix up its state around JSON. The engine does not call these for arbitrary
/// types; a type that implements this calls them from its own JsonConverter.</summary>
public interface ISerializationHooks
{
    /// <summary>Called just before the object is written, e.g. to copy live state into its fields.</summary>
    void BeforeSerialize();

    /// <summary>Called just after the object was read, e.g. to rebuild lookups from its fields.</summary>
    void AfterDeserialize();
}
