/*
 * Checks what the link writes to the main unit and how it answers the unit's status packets. The
 * constructor connects both units, so a test starts with a live link and no motor command sent.
 * Tests about status packets also call StartFishing, because the link heeds them only in a fishing
 * scene.
 */
namespace SeaFishing.Game.Tests.Device;

public sealed class MotorTests : DeviceTest
{
    /// <summary>
    /// Two bytes of 01, the two forces and their sum as a checksum: 1 + 1 + 0 + 0 = 02.
    /// </summary>
    private const string Stop = "0101000002";

    public MotorTests() => ConnectBoth();

    [Fact]
    public void Commands_go_out_byte_for_byte_and_a_reset_only_while_a_motor_runs()
    {
        Link.Motor(30, 0);
        Link.Motor(99, 99);
        Link.Motor(0, 5);
        Link.MotorResetCheck();
        Link.MotorResetCheck();
        Link.Btn9();

        // For forces of 99 and 99 the checksum is 1 + 1 + 99 + 99 = 200, or C8. Only one stop
        // appears for two reset checks, since the first has already brought the forces to zero.
        Assert.Equal(["01011E0020", "01016363C8", "0101000507", Stop, "4040353939"], Commands);
    }

    [Fact]
    public void The_test_buttons_send_their_packets_and_the_unit_refuses_a_wrong_checksum()
    {
        string[] sound = [Stop, "01011E0020", "01013C003E", "01015A005C", "01011E1E3E", "01013C3C7A", "01015A5AB6"];
        Game.Click("Test button");

        foreach (GameObject button in Panel.testButtons.Children.Take(14))
            Game.Click(button.Name);

        // The first seven buttons send valid packets; the next seven repeat their first four bytes
        // with a checksum of 00.
        Assert.Equal([.. sound, .. sound.Select(packet => $"{packet[..8]}00")], Commands);
        // The unit keeps 90 and 90 from the seventh packet because it refuses those after it. The
        // link's own force stays 0, so these buttons bypass what Motor remembers.
        Assert.Equal((90, 90, true, 0), (MainUnit.Bldc, MainUnit.Dc, MainUnit.RefusedLastWrite, Link._bldcForce));
    }

    [Fact]
    public void A_failing_unit_is_stopped_ten_times_at_most_until_it_reports_ok()
    {
        StartFishing();
        (Link.fishControl!._fishBLDC, Link.fishControl._normalBLDC, Link.fishControl.dc) = (60, 10, 30);
        MainUnit.ReportsError = true;

        Link.Motor(60, 30);
        Game.Run(1f);
        Assert.Equal(10, Commands.Count(command => command == Stop));
        Assert.Equal((0, 0, 0), (Link.fishControl._fishBLDC, Link.fishControl._normalBLDC, Link.fishControl.dc));

        MainUnit.ReportsError = false;
        MainUnit.Notify(0, 0, 1);
        // After the ok status, whose third byte is 1, an error status with 2 there draws one more
        // stop, even with extra bytes behind it.
        MainUnit.Notify(9, 9, 2, 9, 9);
        Game.Run(1f);
        Assert.Equal(11, Commands.Count(command => command == Stop));
    }

    [Fact]
    public void Malformed_foreign_and_untimely_status_packets_change_nothing()
    {
        // An error status that comes before any fishing scene has registered.
        MainUnit.Notify(1, 1, 2);
        Game.Step();

        StartFishing();
        ReelUnit.Notify(1, 1, 2);
        foreach (byte[] packet in new byte[][] { [], [2], [2, 2], [2, 2, 0], [2, 2, 3], [2, 2, 255], new byte[100_000] })
            MainUnit.Notify(packet);
        Game.Step();

        Assert.Empty(Commands);
    }

    [Fact]
    public void Without_a_unit_a_command_is_remembered_but_not_delivered()
    {
        // The step after the drop lets the link notice it before the command is given.
        MainUnit.DropConnection();
        Game.Step();

        Link.Motor(40, 0);

        Assert.Equal((40, 0), (Link._bldcForce, Commands.Count()));
    }
}
