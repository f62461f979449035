namespace Vellicrust.Economy.Persistence;

/// <summary>A text of the record (none when empty) standing for something the game holds in another form.</summary>
internal abstract class TextMember : SaveFileMember
{
    private readonly FieldRef<SaveFile, string?> record;

    protected TextMember(string name, FieldRef<SaveFile, string?> record, Outlives outlives)
        : base(name, SaveFileMemberKind.Text, outlives) => this.record = record;

    public override object? GetValue(SaveFile file) => record(file);

    public override void SetValue(SaveFile file, object? value) => record(file) = (string?)value;

    public override void SetDefault(SaveFile file) => record(file) = null;

    protected void SetText(SaveFile file, string? text) => record(file) = text;

    protected string? RecordText(SaveFile file) => record(file);
}
