using static Orvane.Core.Enums.AbilityEnum;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    /// <summary>The order in which the registry lists the abilities. One that is not named here comes last.</summary>
    private static readonly AbilityEnum[] _listingOrder =
    [
        None, OtterAbility, DogAbility, BisonAbility, BlowfishAbility, ButterflyAbility, SnailAbility, DodoAbility,
        PoodleAbility, CowAbility, OxAbility, CricketAbility, DolphinAbility, CrocodileAbility, LeopardAbility,
        DeerAbility, CrabAbility, DragonAbility, ScorpionAbility, FishAbility, AntAbility, FlyAbility, GiraffeAbility,
        HedgehogAbility, HippoAbility, HorseAbility, KangarooAbility, RatAbility, SharkAbility, FlamingoAbility,
        MammothAbility, MonkeyAbility, BluebirdAbility, MosquitoAbility, DuckAbility, OctopusAbility, BeaverAbility,
        ParrotAbility, PeacockAbility, RhinoAbility, SheepAbility, CatAbility, TigerAbility, PigAbility, SnakeAbility,
        RoosterAbility, RabbitAbility, SealAbility, TabbyCatAbility, WormAbility, HatchingChickAbility, ShrimpAbility,
        BadgerAbility, SpiderAbility, SquirrelAbility, SwanAbility, DromedaryAbility, TurkeyAbility, LobsterAbility,
        TurtleAbility, WhaleAbility, WhaleAbilityExtra, ElephantAbility, BoarAbility, Joke, PenguinAbility,
        SkunkAbility, CamelAbility, GorillaAbility, BuffaloAbility, GoatAbility, OwnAbility, LadybugAbility,
        BeetleAbility, SauropodAbility, ChickenAbility, TropicalFishAbility, PuppyAbility, TyrannosaurusAbility,
        LlamaAbility, CaterpillarAbility, MicrobeAbility, EagleAbility, BatAbility, AnteaterAbility, PlatypusAbility,
        FrogAbility, KiwiAbility, ToucanAbility, FoxAbility, PandaAbility, PolarBearAbility, GuineaPigAbility,
        HamsterAbility, DonkeyAbility, KoalaAbility, BabyDuckAbility, LionessAbility, VelociraptorAbility, OrcaAbility,
        ClownFishAbility, PiranhaAbility, SwordFishAbility, EelAbility, GoldFishAbility, JellyfishAbility,
        HammersharkAbility, KomodoAbility, OstrichAbility, PrayingMantisAbility, HawkAbility, SeagullAbility,
        PelicanAbility, OkapiAbility, AtlanticPuffinAbility, CassowaryAbility, ShoebillAbility, VultureAbility,
        StorkAbility, FrigatebirdAbility, HummingbirdAbility, BearAbility, MothAbility, MouseAbility, CockroachAbility,
        TriceratopsAbility, SpinosaurusAbility, StegosaurusAbility, PugAbility, SiberianHuskyAbility, IguanaAbility,
        SabertoothTigerAbility, PillbugAbility, BlobfishAbility, SeahorseAbility, StarfishAbility, CapybaraAbility,
        ZebraAbility, WoodpeckerAbility, OrangutanAbility, RacoonAbility, DoveAbility, TigerCubAbility,
        ChinchillaAbility, ToadAbility, YakAbility, SalamanderAbility, LeechAbility, ArmadilloAbility, HyenaAbility,
        MoleAbility, PorcupineAbility, StingrayAbility, WaspAbility, BaboonAbility, FerretAbility, WeaselAbility,
        CatfishAbility, SealionAbility, CuddlefishAbility, SquidAbility, LionAbility, ChipmunkAbility, GazelleAbility,
        HighlandCowAbility, OpossumAbility, GoldenRetrieverAbility, BulldogAbility, ParadiseBirdAbility,
        ShrimpMantisAbility, AnglerfishAbility, SeaTurtleAbility, ManateeAbility, ManateeTokenAbility, AardvarkAbility,
        AlpacaAbility, CrowAbility, DragonflyAbility, EmperorTamarinAbility, FrilledDragonAbility, JerboaAbility,
        LynxAbility, LionfishAbility, MooseAbility, MeerkatAbility, WhiteWhaleAbility, WhiteWhaleAbilityExtra,
        MarmosetAbility, ReindeerAbility, WhiteTigerAbility, WombatAbility, TapirAbility, WalrusAbility,
        DoorHeadAntAbility, EgyptianVultureAbility, EmuAbility, PoisonDartFrogAbility, AfricanPenguinAbility,
        AlligatorAbility, AxolotlAbility, BelugaSturgeonAbility, BettaFishAbility, BlackNeckedStiltAbility,
        ChameleonAbility, CobraAbility, CockatooAbility, CraneAbility, ElephantSealAbility, FalconAbility, FleaAbility,
        FlyingFishAbility, FlyingSquirrelAbility, FowlBirdAbility, GeckoAbility, GermanShepardAbility, GharialAbility,
        GooseAbility, GroundhogAbility, HerculesBeetleAbility, HerculesBeetleAbilityExtra, HoopoeBirdAbility,
        LemurAbility, LizardAbility, MacaqueAbility, MagpieAbility, MantaRayAbility, MongooseAbility, MuskOxAbility,
        NyalaAbility, OspreyAbility, OysterAbility, PangolinAbility, PantherAbility, PiedTamarinAbility,
        PteranodonAbility, PumaAbility, RobinAbility, RoyalFlycatcherAbility, SaigaAntelopeAbility, SeaUrchinAbility,
        SecretaryBirdAbility, SilkmothAbility, SilverFoxAbility, SlugAbility, StoatAbility, SurgeonFishAbility,
        VaquitaAbility, WarthogAbility, WhaleSharkAbility, WildebeestAbility, WolverineAbility, MosasaurusAbility,
        WolfAbility, BlueRingedOctopusAbility, ConeSnailAbility, DobermanAbility, FireAntAbility, GrizzlyBearAbility,
        NurseSharkAbility, SnappingJawTurtleAbility, StonefishAbility, MushroomAbility, HoneyAbility, BananaAbility,
        PopcornAbility, GrapesAbility, CarrotAbility, CroissantAbility, CucumberAbility, EggAbility, TomatoAbility,
        PancakesAbility, SkewerAbility, BirthdayCakeFirstAbility, BirthdayCakeSecondAbility, OnionAbility, _Blank1,
        _Blank2, _Blank6, _Blank11, _Blank23, _Blank3, _Blank4, _Blank5, OnDeathSummonTest,
    ];
}
