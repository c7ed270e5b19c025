using System.Runtime.Versioning;

namespace SeaFishing.Platform.Tests;

/// <summary>A new file of the owner's: an export, a backup before an import, the sign-in secret.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class OwnerFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_new_file_is_the_owners_alone_and_holds_what_was_written()
    {
        string file = _folder.PathOf("export.json");

        OwnerFile.CreateNew(file, stream => stream.Write("{}"u8));

        Assert.Equal("{}", File.ReadAllText(file));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_file_that_was_there_already_is_left_as_it_was()
    {
        string file = _folder.PathOf("export.json");
        File.WriteAllText(file, "the player's own");

        Assert.ThrowsAny<IOException>(() => OwnerFile.CreateNew(file, stream => stream.Write("{}"u8)));

        Assert.Equal("the player's own", File.ReadAllText(file));
    }

    [Fact]
    public void A_file_whose_filling_fails_is_gone_again()
    {
        string file = _folder.PathOf("export.json");

        Assert.Throws<IOException>(() => OwnerFile.CreateNew(file, stream =>
        {
            stream.Write("{"u8);
            throw new IOException("The store is damaged.");
        }));

        Assert.False(File.Exists(file));
    }
}
