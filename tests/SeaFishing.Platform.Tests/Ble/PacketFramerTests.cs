/*
 * Feeds a PacketFramer byte chunks as a radio might deliver them and checks which JSON packets
 * come out. The framer keeps an unfinished packet between pushes, and the tests share that state
 * through one field and the Frame helper. A packet therefore has to be complete, dropped or reset
 * before the next expectation can hold.
 */
using System.Text;
using SeaFishing.Platform.Ble;

namespace SeaFishing.Platform.Tests.Ble;

public sealed class PacketFramerTests
{
    private const string Packet = """{"Xa":-12,"Ya":340,"Za":5,"Xg":0,"Yg":-1,"Zg":-31000,"H":1024}""";

    private readonly PacketFramer _framer = new();

    [Fact]
    public void A_packet_split_at_any_byte_comes_out_whole_once()
    {
        byte[] packet = Encoding.UTF8.GetBytes(Packet);
        // Splits at 0 and at the full length push an empty chunk first or last. The framer is
        // reused for each split, so anything left over would spoil the next round.
        for (int split = 0; split <= packet.Length; split++)
        {
            Assert.Equal([Packet], Frame(packet[..split], packet[split..]));
            Assert.False(_framer.IsInPacket);
        }
    }

    /// <summary>
    /// Quotes outside a packet open no string, so the garbage case still yields {"H":3}. Inside a
    /// packet, braces in a string do not count, even after an escaped quote, and an unfinished
    /// packet yields nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { """{"H":1}{"H":2}""" }, new[] { """{"H":1}""", """{"H":2}""" })]
    [InlineData(new[] { "{\"H\":1}{\"H", "\":2}" }, new[] { """{"H":1}""", """{"H":2}""" })]
    [InlineData(new[] { "garbage}]\"\"{", "\"H\":3}" }, new[] { """{"H":3}""" })]
    [InlineData(new[] { """{"name":"}{\"}","H":4}""" }, new[] { """{"name":"}{\"}","H":4}""" })]
    [InlineData(new[] { """{"a":{"b":{}},"H":5}""" }, new[] { """{"a":{"b":{}},"H":5}""" })]
    [InlineData(new[] { "no packet at all", "}}}" }, new string[0])]
    [InlineData(new[] { "{\"H\":6", "" }, new string[0])]
    public void Packets_are_found_by_braces_outside_strings(string[] chunks, string[] packets) =>
        Assert.Equal(packets, Frame([.. chunks.Select(Encoding.UTF8.GetBytes)]));

    [Fact]
    public void Twenty_byte_notifications_with_garbage_in_front_give_the_same_packets()
    {
        // The single quote before the first packet is never closed; if it counted as the start of
        // a string, it would hide the opening brace.
        byte[] stream = Encoding.UTF8.GetBytes($"\u0001\u00ff junk ]}}\"{Packet}{Packet}");

        Assert.Equal([Packet, Packet], Frame([.. stream.Chunk(20)]));
    }

    [Fact]
    public void An_overlong_packet_is_dropped_and_the_next_one_still_arrives()
    {
        byte[] overlong = Encoding.UTF8.GetBytes("{\"pad\":\"" + new string('x', PacketFramer.LargestPacket) + "\"}");
        // Has one opening brace and no closing one. Once it is dropped for its length, the
        // remaining brackets cannot begin another packet.
        byte[] unclosed = Encoding.UTF8.GetBytes("{" + new string('[', 3 * PacketFramer.LargestPacket));

        Assert.Equal([Packet], Frame([.. overlong.Chunk(20), .. unclosed.Chunk(20), Encoding.UTF8.GetBytes(Packet)]));

        // The text around the padding is 10 bytes long, so this packet is exactly LargestPacket
        // bytes and must still pass.
        string largest = "{\"pad\":\"" + new string('x', PacketFramer.LargestPacket - 10) + "\"}";
        Assert.Equal([largest], Frame(Encoding.UTF8.GetBytes(largest)));
    }

    [Fact]
    public void Invalid_text_is_passed_on_for_the_parser_to_refuse_and_throws_nothing()
    {
        // The bytes 0xFF and 0xC0 never occur in valid UTF-8.
        byte[] invalid = [.. "{\"H\":7,\""u8, 0xFF, 0xC0, (byte)'"', (byte)'}'];
        var found = new List<byte[]>();
        _framer.Push(invalid, packet => found.Add(packet.ToArray()));
        Assert.Equal([invalid], found);

        var random = new Random(3);
        byte[] noise = new byte[64 * 1024];
        random.NextBytes(noise);
        // The shortest possible packet is "{}", hence 2. The fixed seed makes a failure
        // repeatable.
        _framer.Push(noise, packet => Assert.InRange(packet.Length, 2, PacketFramer.LargestPacket));
    }

    [Fact]
    public void A_reset_forgets_a_packet_begun()
    {
        // Stops inside an open string, so without the reset the next packet would be read as its
        // continuation.
        _framer.Push("{\"H\":\"open string"u8, _ => { });
        _framer.Reset();

        Assert.Equal([Packet], Frame(Encoding.UTF8.GetBytes(Packet)));
    }

    private List<string> Frame(params byte[][] chunks)
    {
        var packets = new List<string>();
        foreach (byte[] chunk in chunks)
            _framer.Push(chunk, packet => packets.Add(Encoding.UTF8.GetString(packet)));
        return packets;
    }
}
