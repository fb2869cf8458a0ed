namespace Plumzet.Platform;

/// <summary>
/// The names of the keys that play the game without a mouse, as <see cref="InputState"/> carries
/// them: the arrows and WASD step, Space and Enter confirm (a gamepad's A is Enter), Tab moves
/// the focus on, the digit keys arm boosters and the gamepad's shoulder buttons cycle them.
/// Escape and the gamepad's B are the back key.
/// </summary>
public static class NavKeys
{
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Space = "Space";
    public const string Enter = "Enter";
    public const string Tab = "Tab";
    public const string LeftShoulder = "LeftShoulder";
    public const string RightShoulder = "RightShoulder";

    /// <summary>The digit keys 1 to 5 by the names the window gives them.</summary>
    public static readonly string[] Digits = { "One", "Two", "Three", "Four", "Five" };

    private static readonly HashSet<string> s_Navigation =
    [
        Up, Down, Left, Right, "W", "A", "S", "D", Space, Enter, "KpEnter", Tab, LeftShoulder, RightShoulder,
        .. Digits,
    ];

    /// <summary>Whether the key is one of those that play without a mouse (it brings the cursor and focus back).</summary>
    public static bool IsNavigation(string name) => s_Navigation.Contains(name);

    /// <summary>The step a key stands for: column (+1 right) and row (+1 up); (0, 0) for other keys.</summary>
    public static (int X, int Y) StepOf(string name) => name switch
    {
        Up or "W" => (0, 1),
        Down or "S" => (0, -1),
        Left or "A" => (-1, 0),
        Right or "D" => (1, 0),
        _ => (0, 0),
    };

    /// <summary>Space, Enter or the gamepad's A was pressed this frame.</summary>
    public static bool ConfirmPressed(InputState input) =>
        input.KeysPressed.Contains(Space) || input.KeysPressed.Contains(Enter) || input.KeysPressed.Contains("KpEnter");

    /// <summary>The gamepad's shoulder buttons pressed this frame: +1 the right one, -1 the left one, 0 neither or both.</summary>
    public static int ShoulderTurn(InputState input) =>
        (input.KeysPressed.Contains(RightShoulder) ? 1 : 0) - (input.KeysPressed.Contains(LeftShoulder) ? 1 : 0);

    /// <summary>The digit key (1 to 5) pressed this frame, or 0.</summary>
    public static int DigitPressed(InputState input)
    {
        for (var i = 0; i < Digits.Length; i++)
        {
            if (input.KeysPressed.Contains(Digits[i]))
            {
                return i + 1;
            }
        }
        return 0;
    }

    /// <summary>The step of the direction keys held this frame, summed (two keys at once: a diagonal).</summary>
    public static (int X, int Y) HeldStep(InputState input) => StepOf(input.KeysHeld);

    /// <summary>The step of the direction keys pressed this frame, summed.</summary>
    public static (int X, int Y) PressedStep(InputState input) => StepOf(input.KeysPressed);

    /// <summary>The steps of a set of keys summed, each axis -1, 0 or 1 (opposite keys cancel out).</summary>
    private static (int X, int Y) StepOf(HashSet<string> keys)
    {
        int x = 0, y = 0;
        foreach (var key in keys)
        {
            var (sx, sy) = StepOf(key);
            x += sx;
            y += sy;
        }
        return (Math.Sign(x), Math.Sign(y));
    }
}
