/*
 * Names the keys, mouse buttons and touch phases that input frames carry; the numbers matter,
 * since KeySet uses a Key as a bit position and ScriptedInput uses a MouseButton as an array
 * index.
 */
namespace Wyrmling.Engine;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, KeypadEnter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    /// <summary>
    /// LeftControl is 63, so the names after it fall in KeySet's second word.
    /// </summary>
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    Equals, Minus, KeypadPlus, KeypadMinus, Comma, Period, Slash, Semicolon, Quote, LeftBracket, RightBracket, Backslash, BackQuote,
}

public enum MouseButton { Left = 0, Right = 1, Middle = 2 }

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, TouchPhase Phase);
