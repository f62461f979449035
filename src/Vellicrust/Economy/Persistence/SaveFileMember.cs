using Vellicrust.Economy.State;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// One saved field: its name and kind in the save record, how to reach it in the record and in the game
/// state, its new-game value and what it outlives. The binary file, the JSON copy, the record built from
/// the game and the copy back into it all walk <see cref="SaveFile.Members"/>, so the field order and the
/// defaults live in one place.
/// </summary>
public abstract class SaveFileMember
{
    public string Name { get; }
    public SaveFileMemberKind Kind { get; }
    public Outlives Outlives { get; }

    protected SaveFileMember(string name, SaveFileMemberKind kind, Outlives outlives)
    {
        Name = name;
        Kind = kind;
        Outlives = outlives;
    }

    /// <summary>A number field, e.g. the cash, with the values a save may hold in it.</summary>
    internal static SaveFileMember Number(string name, FieldRef<SaveFile, double> record, FieldRef<SavedState, double> state,
        double newGame, Outlives outlives, SaveRange<double> range) =>
        new ScalarMember<double>(name, SaveFileMemberKind.Double, record, state, newGame, outlives, range, clock: false);

    /// <summary>A moment the game's clock was at, e.g. the last moment online: it tells how far the clock
    /// of the game that wrote the record ran ahead of this one.</summary>
    internal static SaveFileMember Clock(string name, FieldRef<SaveFile, double> record, FieldRef<SavedState, double> state,
        Outlives outlives) =>
        new ScalarMember<double>(name, SaveFileMemberKind.Double, record, state, 0, outlives, SaveRanges.Clock, clock: true);

    /// <summary>A whole-number field, e.g. the bakeries sold, with the values a save may hold in it.</summary>
    internal static SaveFileMember Whole(string name, FieldRef<SaveFile, int> record, FieldRef<SavedState, int> state,
        int newGame, Outlives outlives, SaveRange<int> range) =>
        new ScalarMember<int>(name, SaveFileMemberKind.Int32, record, state, newGame, outlives, range, clock: false);

    /// <summary>A flag field, e.g. the tutorial mode.</summary>
    internal static SaveFileMember Flag(string name, FieldRef<SaveFile, bool> record, FieldRef<SavedState, bool> state,
        bool newGame, Outlives outlives) =>
        new ScalarMember<bool>(name, SaveFileMemberKind.Boolean, record, state, newGame, outlives, SaveRanges.Either, clock: false);

    /// <summary>A level map stored as its map text, with the levels a save may hold in it; empty in a new game.</summary>
    internal static SaveFileMember Levels(string name, FieldRef<SaveFile, string?> record,
        Func<SavedState, Dictionary<int, int>> state, FieldRef<CheckedSave, Dictionary<int, int>?> read, Outlives outlives,
        MapRange<int> range) =>
        new MapMember<int>(name, record, state, read, MapText.TryRead, MapText.Write, outlives, range);

    /// <summary>A map of moments stored as its map text, with the moments a save may hold in it; empty in a new game.</summary>
    internal static SaveFileMember Moments(string name, FieldRef<SaveFile, string?> record,
        Func<SavedState, Dictionary<int, double>> state, FieldRef<CheckedSave, Dictionary<int, double>?> read, Outlives outlives,
        MapRange<double> range) =>
        new MapMember<double>(name, record, state, read, MapText.TryRead, MapText.Write, outlives, range);

    /// <summary>A vacation slot stored as the trip's text; empty in a new game and after a sale.</summary>
    internal static SaveFileMember Trip(string name, FieldRef<SaveFile, string?> record, int slot) =>
        new TripMember(name, record, slot);

    /// <summary>The value boxed: double, int, bool or string (null for a text that is none).</summary>
    public abstract object? GetValue(SaveFile file);

    public abstract void SetValue(SaveFile file, object? value);

    /// <summary>Puts the new-game value into the record.</summary>
    public abstract void SetDefault(SaveFile file);

    /// <summary>Copies the game's value into the record.</summary>
    internal abstract void Store(SavedState state, SaveFile file);

    /// <summary>Copies the checked value into the game; a map or trip the check did not reach keeps the game's.</summary>
    internal abstract void Restore(CheckedSave read, SavedState state);

    /// <summary>Puts the new-game value into the game.</summary>
    internal abstract void Reset(SavedState state);

    /// <summary>Puts the checked map or trip back into the record's text; a number or flag is checked in place.</summary>
    public virtual void WriteBack(CheckedSave read) { }

    /// <summary>Brings a number or flag of the record into its range; a text is read and checked as a whole.</summary>
    public virtual void Check(SaveFile file, SaveCheck check) { }

    /// <summary>Reads a map or trip text of the record into the checked record; false when it stopped at a
    /// part that does not read, which ends the reading of the record there.</summary>
    public virtual bool Read(SaveFile file, CheckedSave read) => true;

    /// <summary>Brings what <see cref="Read"/> took into its range.</summary>
    public virtual void CheckRead(CheckedSave read, SaveCheck check) { }

    /// <summary>The moment a clock field holds in the record; none for any other field.</summary>
    public virtual double? ClockReading(SaveFile file) => null;

    /// <summary>The number text form of the value; a text as it is, none as the empty text.</summary>
    public string GetText(SaveFile file) => GetValue(file) switch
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
