namespace SeaFishing.Platform.CloudDb;

/// <summary>Ends a request inside the store. It rolls the transaction back and reaches the caller as a failed outcome.</summary>
internal class DbRefusal(string reason) : Exception(reason);
