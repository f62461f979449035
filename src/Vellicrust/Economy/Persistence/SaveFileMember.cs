namespace Vellicrust.Economy.Persistence;

/// <summary>
/// One field of the save record: its stored name, its kind and how to reach it. The binary file
/// and the JSON copy both walk <see cref="SaveFile.Members"/>, so the field order lives in one place.
/// </summary>
public sealed class SaveFileMember
{
    public string Name { get; }
    public SaveFileMemberKind Kind { get; }
    private readonly Func<SaveFile, object?> get;
    private readonly Action<SaveFile, object?> set;

    private SaveFileMember(string name, SaveFileMemberKind kind, Func<SaveFile, object?> get, Action<SaveFile, object?> set)
    {
        Name = name;
        Kind = kind;
        this.get = get;
        this.set = set;
    }

    public static SaveFileMember Of(string name, Func<SaveFile, double> get, Action<SaveFile, double> set) =>
        new(name, SaveFileMemberKind.Double, file => get(file), (file, value) => set(file, (double)value!));

    public static SaveFileMember Of(string name, Func<SaveFile, int> get, Action<SaveFile, int> set) =>
        new(name, SaveFileMemberKind.Int32, file => get(file), (file, value) => set(file, (int)value!));

    public static SaveFileMember Of(string name, Func<SaveFile, bool> get, Action<SaveFile, bool> set) =>
        new(name, SaveFileMemberKind.Boolean, file => get(file), (file, value) => set(file, (bool)value!));

    public static SaveFileMember Of(string name, Func<SaveFile, string?> get, Action<SaveFile, string?> set) =>
        new(name, SaveFileMemberKind.Text, get, (file, value) => set(file, (string?)value));

    /// <summary>The value boxed: double, int, bool or string (null for a text that is none).</summary>
    public object? GetValue(SaveFile file) => get(file);

    public void SetValue(SaveFile file, object? value) => set(file, value);

    /// <summary>The number text form of the value; a text as it is, none as the empty text.</summary>
    public string GetText(SaveFile file) => get(file) switch
    {
        double number => NumberText.Format(number),
        int whole => NumberText.Format(whole),
        bool flag => NumberText.Format(flag),
        var text => (string?)text ?? "",
    };

    /// <summary>Converts a number text form back to this member's kind; false when it does not convert.</summary>
    public bool TryParseText(string text, out object? value)
    {
        bool ok;
        switch (Kind)
        {
            case SaveFileMemberKind.Double:
                ok = NumberText.TryParse(text, out double number);
                value = number;
                break;
            case SaveFileMemberKind.Int32:
                ok = NumberText.TryParse(text, out int whole);
                value = whole;
                break;
            case SaveFileMemberKind.Boolean:
                ok = NumberText.TryParse(text, out bool flag);
                value = flag;
                break;
            default:
                ok = true;
                value = text;
                break;
        }
        return ok;
    }
}
