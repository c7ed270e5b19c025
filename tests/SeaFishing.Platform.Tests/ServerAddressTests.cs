using SeaFishing.Platform.CloudDb.Remote;

namespace SeaFishing.Platform.Tests;

public sealed class ServerAddressTests
{
    [Theory]
    [InlineData("https://fish.example.com", false, true)]
    [InlineData("https://fish.example.com:8443/game/", false, true)]
    [InlineData("http://127.0.0.1:5080", false, true)]
    [InlineData("http://127.8.9.10", false, true)]
    [InlineData("http://localhost:5080", false, true)]
    [InlineData("http://[::1]:5080", false, true)]
    [InlineData("http://fish.example.com", false, false)]
    [InlineData("http://192.168.1.20:5080", false, false)]
    [InlineData("http://fish.example.com", true, true)]
    [InlineData("ftp://fish.example.com", true, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("fish.example.com", true, false)]
    [InlineData("https://fish.example.com/?token=x", false, false)]
    [InlineData("https://user:secret@fish.example.com", false, false)]
    [InlineData("", true, false)]
    public void Plain_HTTP_is_taken_only_on_this_machine_unless_the_player_allows_it(string text, bool insecure, bool taken)
    {
        Exception? refused = Record.Exception(() => ServerAddress.Parse(text, insecure));

        Assert.Equal(taken, refused is null);
        Assert.True(refused is null or FormatException);
    }
}
