namespace Ovanti.Tests.Platform.Text;

/// <summary>One HarfBuzz font shared by the oracle tests of a class.</summary>
public sealed class HarfBuzzReferenceFixture : IDisposable
{
    public readonly HarfBuzzReference reference = new();

    public void Dispose() => reference.Dispose();
}
