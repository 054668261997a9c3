/*
 * Looks up a key's short label by its code in a table built once, when the type is initialised, so
 * lookups build no strings.
 */
namespace Engine.Input;

/// <summary>The short names that the interface shows for keys on the controls they press.</summary>
public static class KeyNames
{
    private static readonly string[] Names = Build();

    /// <summary>
    /// A code outside the table gives the same empty string as Key.None instead of throwing.
    /// </summary>
    public static string Of(Key key) => (int)key >= 0 && (int)key < Names.Length ? Names[(int)key] : string.Empty;

    private static string[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the count of keys but indexed by code, so codes must run from 0 without gaps,
        // or the fill throws.
        var names = new string[keys.Length];
        foreach (var key in keys)
            names[(int)key] = key switch
            {
                Key.None => string.Empty,
                >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
                Key.Escape => "Esc",
                Key.Backspace => "Bksp",
                Key.LeftShift or Key.RightShift => "Shift",
                Key.LeftControl or Key.RightControl => "Ctrl",
                Key.LeftAlt or Key.RightAlt => "Alt",
                _ => key.ToString(),
            };
        return names;
    }
}
