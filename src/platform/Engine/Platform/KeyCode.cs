namespace Engine;

/// <summary>
/// The keys and gamepad buttons that <see cref="Input.GetKey"/>, <see cref="Input.GetKeyDown"/> and
/// <see cref="Input.GetKeyUp"/> read. Letter keys are named by their place on a US layout. The desktop host feeds
/// every keyboard key listed here and gamepad buttons 0 and 7 of the first gamepad; the gamepad's stick and d-pad are
/// not keys: read them as <see cref="Input.gamepadStick"/>.
/// </summary>
public enum KeyCode
{
    /// <summary>No key: the value of an unmapped key.</summary>
    None = 0,
    /// <summary>The Backspace key.</summary>
    Backspace = 8,
    /// <summary>The Tab key.</summary>
    Tab = 9,
    /// <summary>The Enter (Return) key of the main keyboard (the number pad's Enter is not mapped).</summary>
    Return = 13,
    /// <summary>The Escape key.</summary>
    Escape = 27,
    /// <summary>The space bar.</summary>
    Space = 32,
    /// <summary>The 0 key on the top row (not the number pad).</summary>
    Alpha0 = 48,
    /// <summary>The 1 key on the top row (not the number pad).</summary>
    Alpha1,
    /// <summary>The 2 key on the top row (not the number pad).</summary>
    Alpha2,
    /// <summary>The 3 key on the top row (not the number pad).</summary>
    Alpha3,
    /// <summary>The 4 key on the top row (not the number pad).</summary>
    Alpha4,
    /// <summary>The 5 key on the top row (not the number pad).</summary>
    Alpha5,
    /// <summary>The 6 key on the top row (not the number pad).</summary>
    Alpha6,
    /// <summary>The 7 key on the top row (not the number pad).</summary>
    Alpha7,
    /// <summary>The 8 key on the top row (not the number pad).</summary>
    Alpha8,
    /// <summary>The 9 key on the top row (not the number pad).</summary>
    Alpha9,
    /// <summary>The A letter key (the key's place on a US layout).</summary>
    A = 97,
    /// <summary>The B letter key (the key's place on a US layout).</summary>
    B,
    /// <summary>The C letter key (the key's place on a US layout).</summary>
    C,
    /// <summary>The D letter key (the key's place on a US layout).</summary>
    D,
    /// <summary>The E letter key (the key's place on a US layout).</summary>
    E,
    /// <summary>The F letter key (the key's place on a US layout).</summary>
    F,
    /// <summary>The G letter key (the key's place on a US layout).</summary>
    G,
    /// <summary>The H letter key (the key's place on a US layout).</summary>
    H,
    /// <summary>The I letter key (the key's place on a US layout).</summary>
    I,
    /// <summary>The J letter key (the key's place on a US layout).</summary>
    J,
    /// <summary>The K letter key (the key's place on a US layout).</summary>
    K,
    /// <summary>The L letter key (the key's place on a US layout).</summary>
    L,
    /// <summary>The M letter key (the key's place on a US layout).</summary>
    M,
    /// <summary>The N letter key (the key's place on a US layout).</summary>
    N,
    /// <summary>The O letter key (the key's place on a US layout).</summary>
    O,
    /// <summary>The P letter key (the key's place on a US layout).</summary>
    P,
    /// <summary>The Q letter key (the key's place on a US layout).</summary>
    Q,
    /// <summary>The R letter key (the key's place on a US layout).</summary>
    R,
    /// <summary>The S letter key (the key's place on a US layout).</summary>
    S,
    /// <summary>The T letter key (the key's place on a US layout).</summary>
    T,
    /// <summary>The U letter key (the key's place on a US layout).</summary>
    U,
    /// <summary>The V letter key (the key's place on a US layout).</summary>
    V,
    /// <summary>The W letter key (the key's place on a US layout).</summary>
    W,
    /// <summary>The X letter key (the key's place on a US layout).</summary>
    X,
    /// <summary>The Y letter key (the key's place on a US layout).</summary>
    Y,
    /// <summary>The Z letter key (the key's place on a US layout).</summary>
    Z,
    /// <summary>The up arrow key.</summary>
    UpArrow = 273,
    /// <summary>The down arrow key.</summary>
    DownArrow,
    /// <summary>The right arrow key.</summary>
    RightArrow,
    /// <summary>The left arrow key.</summary>
    LeftArrow,
    /// <summary>The F1 function key.</summary>
    F1 = 282,
    /// <summary>The F2 function key.</summary>
    F2,
    /// <summary>The F3 function key.</summary>
    F3,
    /// <summary>The F4 function key.</summary>
    F4,
    /// <summary>The F5 function key.</summary>
    F5,
    /// <summary>The F6 function key.</summary>
    F6,
    /// <summary>The F7 function key.</summary>
    F7,
    /// <summary>The F8 function key.</summary>
    F8,
    /// <summary>The F9 function key.</summary>
    F9,
    /// <summary>The F10 function key.</summary>
    F10,
    /// <summary>The F11 function key.</summary>
    F11,
    /// <summary>The F12 function key.</summary>
    F12,
    /// <summary>Gamepad button 0: the bottom face button (A on an Xbox-style pad, Cross on a PlayStation one) of the first gamepad; a confirm key (<see cref="Input.confirmKeyDown"/>).</summary>
    JoystickButton0 = 330,
    /// <summary>Gamepad button 1: the right face button (B / Circle). The desktop host does not feed it; set it with <see cref="Input.SetKey"/> from your own gamepad code.</summary>
    JoystickButton1,
    /// <summary>Gamepad button 2: the left face button (X / Square). The desktop host does not feed it; set it with <see cref="Input.SetKey"/> from your own gamepad code.</summary>
    JoystickButton2,
    /// <summary>Gamepad button 3: the top face button (Y / Triangle). The desktop host does not feed it; set it with <see cref="Input.SetKey"/> from your own gamepad code.</summary>
    JoystickButton3,
    /// <summary>Gamepad button 4: the left shoulder button. The desktop host does not feed it; set it with <see cref="Input.SetKey"/> from your own gamepad code.</summary>
    JoystickButton4,
    /// <summary>Gamepad button 5: the right shoulder button. The desktop host does not feed it; set it with <see cref="Input.SetKey"/> from your own gamepad code.</summary>
    JoystickButton5,
    /// <summary>Gamepad button 6: the Back / Select button. The desktop host does not feed it; set it with <see cref="Input.SetKey"/> from your own gamepad code.</summary>
    JoystickButton6,
    /// <summary>Gamepad button 7: the Start button of the first gamepad.</summary>
    JoystickButton7,
}
