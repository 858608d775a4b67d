namespace Engine.Input;

/// <summary>How an action turns its controls into callbacks.</summary>
public enum InputActionType
{
    /// <summary>Read continuously: starts when a control leaves rest, performs on every change,
    /// cancels when all are back at rest.</summary>
    Value,
    /// <summary>Pressed and released: starts and performs when a control crosses the press point,
    /// cancels when the last one falls back below it.</summary>
    Button,
    /// <summary>Performs on every change of the value; never starts or cancels by itself.</summary>
    PassThrough,
}
