namespace Grovan.Engine.Input;

/// <summary>The keys that mean something to the game or to a text field.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    F,
    Backspace,
    Delete,
    Home,
    End,
    Enter,
    Escape,
}
