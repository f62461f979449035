namespace Vellicrust.LoadTool;

/// <summary>What a device read back from the server at the end of the run.</summary>
public enum CopyVerdict
{
    /// <summary>Exactly its own newest copy (or, with no copy acknowledged, rightly none).</summary>
    Own,

    /// <summary>One of its own copies, but an older one: a save was lost.</summary>
    Lost,

    /// <summary>A copy that another device saved.</summary>
    Crossed,

    /// <summary>No reply, a refusal, or something that is no copy of this run.</summary>
    Unreadable,
}
