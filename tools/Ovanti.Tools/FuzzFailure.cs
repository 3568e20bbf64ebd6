namespace Ovanti.Tools;

/// <summary>An input on which the save reader misbehaved, and how.</summary>
public sealed record FuzzFailure(int CaseNumber, string Problem, byte[] Input);
