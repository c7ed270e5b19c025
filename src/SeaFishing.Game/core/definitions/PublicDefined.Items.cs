namespace SeaFishing.Game.Core;

// Deliberately: a tackle member's value is a bare index, the item's place in its catalogue list and the key of its entry
// in the player's stored record, so the order is fixed and no member may be added in between.
// Several names are Korean words typed on the Latin keys of a Korean keyboard.
public static partial class PublicDefined
{
    /// <summary>The kind of a catalogue item. The value 10 is reserved.</summary>
    public enum eItemType
    {
        Pass,
        Rod,
        Bait,
        Pastebait,
        Float,
        Sinker,
        Reel,
        BaitBox,
        Gold,
        Pearl,
    }

    /// <summary>Serial numbers from 1000.</summary>
    public enum eRodType
    {
        RedRod,
        OrangeRod,
        YellowRod,
        GreenRod,
        BlueRod,
        PurpleRod,
        PinkRod,
        Count,
    }

    /// <summary>Serial numbers from 6000.</summary>
    public enum eReelType
    {
        RedReel,
        OrangeReel,
        YellowReel,
        GreenReel,
        BlueReel,
        PurpleReel,
        PinkReel,
        Count,
    }

    /// <summary>Serial numbers from 3000.</summary>
    public enum ePasteBaitType
    {
        rhswoddlEjrqkq, // mysid paste
        zmflfEjrqkq, // krill paste
        whroqntmfjrl, // clam crumbs
        Count,
    }

    /// <summary>Serial numbers from 4000.</summary>
    public enum eFloatType
    {
        Standard,
        Count,
    }

    /// <summary>Serial numbers from 5000.</summary>
    public enum eSinkerType
    {
        one,
        two,
        three,
        four,
        five,
        Count,
    }

    /// <summary>Serial numbers from 7000, in the order of the maps.</summary>
    public enum eBaitBoxType
    {
        jeongdongjinbaitbox,
        skywaybaitbox,
        homerspirbaitbox,
        Count,
    }

    /// <summary>Baits and lures; serial numbers from 2000.</summary>
    public enum eBaitType
    {
        rkwo, // crayfish
        rkfcl, // hairtail
        rp, // crab
        rhemddj, // mackerel
        rhswoddl, // mysid shrimp
        rnf, // oyster
        Rhctodn, // flower shrimp
        sjqcl, // olive flounder
        ekfvoddl, // snail
        eorn, // cod
        eogk, // fleshy prawn
        ehenrrp, // red-clawed crab
        enejwlrp, // mole crab
        Ekroql, // barnacle
        ajdrp, // sea squirt
        apxkfwlrm, // metal jig
        aufcl, // anchovy
        audxo, // pollock
        ahfotodn, // sand shrimp
        ansdj, // octopus
        alRnfkwl, // loach
        alsanftodn, // freshwater shrimp
        qkdlqmfpdltus, // vibration lure
        qpddpeha, // opaleye
        qhflauf, // whiting
        qndwkddj, // conger eel
        qmffnfjsj, // blue runner
        qlddj, // pond smelt
        todn, // shrimp
        tjdrp, // sea urchin
        thfk, // top shell
        tnddj, // mullet
        tmvns, // spoon
        tmvlsxpdlfwlrm, // spin-tail jig
        tldzldalshdn, // sinking minnow
        Thr, // mud shrimp
        dprl, // squid jig
        dusdj, // salmon
        dufqlddj, // capelin
        dhwlddj, // squid
        wjsroddl, // jack mackerel
        wjsqhr, // abalone
        wjsdj, // gizzard shad
        wjddjfl, // sardine
        whro, // clam
        ckarotwlfjddl, // ragworm
        cjdrotwlfjddl, // blue ragworm
        cjddj, // herring
        zmflf, // krill
        zmsRhclrhrl, // great barracuda
        xkdlfkqk, // tai rubber
        vkfotodn, // grass shrimp
        vpstmfqpdlxm, // pencil bait
        vhqvj, // popper
        vmffhxldalshdn, // floating minnow
        gkrrhdcl, // halfbeak
        ghdrotwlfjddl, // red ragworm
        ghdgkq, // mussel
        Count,
    }
}
