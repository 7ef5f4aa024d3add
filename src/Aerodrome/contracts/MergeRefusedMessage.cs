namespace Aerodrome.Contracts;

/// <summary>
/// The board refused a move because a merge step of the guide allows only one plane to be dragged onto the
/// other: the plane that may not move was grabbed, or the one that may was let go somewhere else. The guide
/// answers with its hint.
/// </summary>
public sealed class MergeRefusedMessage { }
