/*
 * Binds one value field of the save record to its counterpart in the game state through two
 * delegates that return references, so one delegate both reads and assigns. Restore copies
 * whatever the record holds without a range test, so Check has to run on that record first.
 */
using Vellicrust.Economy.State;

namespace Vellicrust.Economy.Persistence;

/// <summary>A number, whole number or flag, held by the game and the record under the same meaning.</summary>
internal sealed class ScalarMember<T> : SaveFileMember where T : struct
{
    private readonly FieldRef<SaveFile, T> record;
    private readonly FieldRef<SavedState, T> state;
    private readonly T newGame;
    private readonly SaveRange<T> range;
    private readonly bool clock;

    public ScalarMember(string name, SaveFileMemberKind kind, FieldRef<SaveFile, T> record, FieldRef<SavedState, T> state,
        T newGame, Outlives outlives, SaveRange<T> range, bool clock) : base(name, kind, outlives)
    {
        this.record = record;
        this.state = state;
        this.newGame = newGame;
        this.range = range;
        this.clock = clock;
    }

    /// <summary>
    /// Overwrites the record's own field, so no WriteBack is needed; a later ClockReading gives the
    /// adjusted moment.
    /// </summary>
    public override void Check(SaveFile file, SaveCheck check) => record(file) = range(record(file), check);

    public override double? ClockReading(SaveFile file) => clock && record(file) is double moment ? moment : null;

    public override object? GetValue(SaveFile file) => record(file);

    /// <summary>
    /// Unboxing needs the exact type: a boxed int given to a double member throws, as does null.
    /// </summary>
    public override void SetValue(SaveFile file, object? value) => record(file) = (T)value!;

    public override void SetDefault(SaveFile file) => record(file) = newGame;

    internal override void Store(SavedState game, SaveFile file) => record(file) = state(game);

    internal override void Restore(CheckedSave read, SavedState game) => state(game) = record(read.file);

    internal override void Reset(SavedState game) => state(game) = newGame;
}
