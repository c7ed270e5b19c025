namespace SeaFishing.Server.Tests;

/// <summary>A test that needs PostgreSQL: skipped where it is not installed, never on CI, which installs it.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute() => Skip = SkipReason;

    public static string? SkipReason => PrivatePostgres.Binaries is null && Environment.GetEnvironmentVariable("CI") != "true"
        ? "PostgreSQL is not installed."
        : null;
}

/// <inheritdoc cref="PostgresFactAttribute"/>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PostgresTheoryAttribute : TheoryAttribute
{
    public PostgresTheoryAttribute() => Skip = PostgresFactAttribute.SkipReason;
}
