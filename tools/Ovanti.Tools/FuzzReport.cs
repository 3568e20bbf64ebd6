namespace Ovanti.Tools;

/// <summary>The outcome of a fuzz run.</summary>
public sealed record FuzzReport(int cases, int accepted, int rejected, IReadOnlyList<FuzzFailure> failures);
