namespace Ovanti.Tools;

/// <summary>The outcome of a fuzz run.</summary>
public sealed record FuzzReport(int Cases, int Accepted, int Rejected, IReadOnlyList<FuzzFailure> Failures);
