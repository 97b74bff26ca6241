using Xunit;

namespace Dromble.Tests;

/// <summary>
/// A theory too slow for the everyday run: skipped unless the environment variable <see cref="Switch"/> is set, as
/// in <c>DROMBLE_LONG_TESTS=1 dotnet test --filter Category=Long</c>. Give it the trait Category=Long as well.
/// </summary>
public sealed class LongTheoryAttribute : TheoryAttribute
{
    public const string Switch = "DROMBLE_LONG_TESTS";

    public LongTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Switch))) Skip = $"A long test: set {Switch}=1 to run it.";
    }
}
