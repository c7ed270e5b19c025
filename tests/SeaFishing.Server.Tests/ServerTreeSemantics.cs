using SeaFishing.Platform.Tests;

namespace SeaFishing.Server.Tests;

/// <summary>The tree's promises, kept by the shared server on PostgreSQL.</summary>
public sealed class ServerTreeSemantics() : TreeSemantics(new TestServer());
