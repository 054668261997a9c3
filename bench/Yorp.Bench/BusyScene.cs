using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Quarn.PedestrianSystem;
using Yorp.Content.Cars;
using Yorp.Content.City;
using Yorp.Content.GrabItems;
using Yorp.Game;
using Yorp.Game.Interactive;
using Yorp.Game.PedestrianBehavior;
using Yorp.Game.Services.LegalCheats;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Wanted;
using Zarvo.Services;

namespace Yorp.Bench;

/// <summary>The level at its busiest, for the benchmark: five stars and the crowd in pursuit, twenty cars with some of
/// them burning wrecks, and an air conditioner held by the catch.</summary>
/// <remarks>
/// Everything in it is the game's own objects brought about by the game's own means: cars stand as the level places
/// its hand-placed ones, the wrecks are wrecked through their health, which is what fines the player up to the top
/// stage, and the catch takes its item as the catch button does. The developers' wanted cheat then tops the level
/// up now and then, so that it never cools while the frames are measured. As in play, the cleanup takes a wreck
/// away once it stands out of sight and beyond its distance from the animal, and the spawner may add a car.
/// </remarks>
public sealed class BusyScene : Behaviour
{
    public const int Cars = 20;
    public const int Wrecks = 5;

    /// <summary>The animal settles on the plaza and the crowd spreads out before the scene is set.</summary>
    private const float SettleSeconds = 1.5f;

    /// <summary>Long enough for the catch's search to choose the item that came into reach.</summary>
    private const float ReachSeconds = 0.6f;

    /// <summary>Long enough for the top stage to reach the crowd and set some of it chasing.</summary>
    private const float PursuitSeconds = 0.5f;

    /// <summary>Well inside the wanted level's cooling delay.</summary>
    private const float TopUpSeconds = 5f;

    /// <summary>How close to a standing car no other car is put.</summary>
    private const float CarClearance = 4f;

    private readonly int _pedestrians;
    private WantedCheats? _cheats;
    private Player? _player;
    private float _clock;
    private float _topUp;
    private int _stage;

    private BusyScene(int pedestrians) => _pedestrians = pedestrians;

    /// <summary>Set up, and staying so.</summary>
    public bool Ready { get; private set; }

    /// <summary>Why the scene could not be set, once it could not.</summary>
    public string? Failure { get; private set; }

    /// <summary>A store for the benchmark's preferences whose save stands in free play, where every control is shown.</summary>
    public static PreferencesStore FreePlayStore(string folder)
    {
        var store = new PreferencesStore(folder);
        store.SetString("ProgressData",
            "{\"Player\":{\"PlayerId\":1},\"Statistics\":{\"AllPlayTime\":0,\"InLevelPlayTime\":0},\"Quest\":{\"CurrentQuest\":7},\"PlayTimeSec\":0}");
        store.Save();
        return store;
    }

    /// <summary>A copy of the shipped resources in <paramref name="folder"/> whose crowd is <paramref name="pedestrians"/> strong.</summary>
    public static string Resources(string folder, int pedestrians)
    {
        var root = Path.Combine(folder, "Resources-" + pedestrians);
        foreach (var file in Directory.GetFiles(Assets.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(Assets.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        var settings = Path.Combine(root, "Services", "PedestrianSettings.json");
        var text = File.ReadAllText(settings);
        const string shipped = "\"NrOfPedestrians\": 60";
        if (!text.Contains(shipped, StringComparison.Ordinal))
            throw new InvalidOperationException("The pedestrian settings no longer read " + shipped);
        File.WriteAllText(settings, text.Replace(shipped, "\"NrOfPedestrians\": " + pedestrians, StringComparison.Ordinal));
        return root;
    }

    /// <summary>Kept alive across loads; it sets the level up once it stands.</summary>
    public static BusyScene AddTo(World world, int pedestrians)
    {
        var host = new SceneObject("BusyScene");
        world.KeepAlive(host);
        return host.Add(new BusyScene(pedestrians));
    }

    /// <summary>What the scene holds now, for the benchmark's log.</summary>
    public string Describe()
    {
        var world = Owner.World!;
        var vehicles = world.FindAll<Vehicle>();
        var chasing = 0;
        foreach (var p in API.GetAllPedestrian() ?? [])
            if (p.IsInUse && p.CurrentBehaviour is PursueBehavior)
                chasing++;
        var wanted = Service.Container?.GetSingle<IWantedService>() as WantedService;
        var held = (Service.Container?.GetSingle<ISkillsService>()?.GetSkill(SkillId.Catch) as CatchSkill)?.Held;
        return $"stars {wanted?.GetWantedStar()} stage {wanted?.Stage} cars {vehicles.Count} wrecks {vehicles.Count(v => v.IsWrecked)} " +
            $"pedestrians {API.ActiveCount}/{API.GetAllPedestrian()?.Count} chasing {chasing} held {held?.Owner.Name ?? "nothing"}";
    }

    protected override void OnUpdate()
    {
        if (Failure is not null)
            return;
        var world = Owner.World!;
        if (world.ActiveScene?.Name != "Level1")
            return;
        _clock += world.Clock.DeltaTime;
        try
        {
            Advance(world);
        }
        catch (Exception e)
        {
            Failure = e.Message;
        }
    }

    private void Advance(World world)
    {
        switch (_stage)
        {
            case 0:
                _player = Service.Container?.GetSingle<IPlayerSpawnerService>()?.GetPlayer();
                if (_player is null || _clock < SettleSeconds)
                    return;
                PlaceCars(world, _player.Transform.Position);
                PlaceItem(world, _player);
                _cheats = new SceneObject("BusySceneCheats").Add(new WantedCheats());
                Next();
                return;
            case 1:
                // A frame later, once the new cars have started.
                WreckNearest(world, _player!.Transform.Position);
                Next();
                return;
            case 2:
                if (_clock < ReachSeconds)
                    return;
                Service.Container?.GetSingle<IPlayerSpawnerService>()?.GetPlayerController()?.SetSkill(SkillId.Catch);
                Next();
                return;
            case 3:
                // The stage reaches the crowd within the wanted service's next steps.
                if (_clock < PursuitSeconds)
                    return;
                Check(world);
                Ready = true;
                Next();
                return;
            default:
                _topUp += world.Clock.DeltaTime;
                if (_topUp < TopUpSeconds)
                    return;
                _topUp = 0;
                _cheats?.IncreaseWanted();
                return;
        }
    }

    private void Next()
    {
        _stage++;
        _clock = 0;
    }

    /// <summary>Hand-placed cars on the free kerbside spots nearest the animal, until the level has <see cref="Cars"/>.</summary>
    private static void PlaceCars(World world, Vector3 centre)
    {
        var standing = world.FindAll<Vehicle>().Select(v => v.Transform.Position).ToList();
        var spots = CityPlan.Level1.CarSpawns.OrderBy(s => Vector3.Distance(s.Position, centre));
        var red = true;
        foreach (var spot in spots)
        {
            if (standing.Count >= Cars)
                break;
            if (standing.Any(p => Vector3.Distance(p, spot.Position) < CarClearance))
                continue;
            CarPlacement.HandPlaced(spot, red);
            standing.Add(spot.Position);
            red = !red;
        }
    }

    /// <summary>Takes the health of the cars nearest the animal, as its shots would; each wreck fines the player.</summary>
    private static void WreckNearest(World world, Vector3 centre)
    {
        foreach (var vehicle in world.FindAll<Vehicle>().OrderBy(v => Vector3.Distance(v.Transform.Position, centre)).Take(Wrecks))
        {
            var life = vehicle.Get<VehicleLife>() ?? throw new InvalidOperationException("A car without its health");
            life.ApplyDamage(life.Health + 1);
        }
    }

    /// <summary>An air conditioner just in front of the animal, within the catch's reach.</summary>
    private static void PlaceItem(World world, Player player)
    {
        var template = NamedCatalog<SceneObject>.Shared.Get(GrabItemTemplates.SmallAirConditioner);
        var at = player.Transform.Position + player.Transform.Forward * 1.6f;
        world.Instantiate(template, position: at);
    }

    private void Check(World world)
    {
        var wanted = Service.Container?.GetSingle<IWantedService>() as WantedService;
        if (wanted?.GetWantedStar() != WantedService.StarCount || wanted.Stage != PursuitStages.Max)
            throw new InvalidOperationException("The wanted level did not reach its top: " + Describe());
        var vehicles = world.FindAll<Vehicle>();
        if (vehicles.Count < Cars || vehicles.Count(v => v.IsWrecked) < Wrecks)
            throw new InvalidOperationException("The cars did not all come: " + Describe());
        if ((Service.Container?.GetSingle<ISkillsService>()?.GetSkill(SkillId.Catch) as CatchSkill)?.Held is null)
            throw new InvalidOperationException("The catch holds nothing: " + Describe());
        if (API.GetAllPedestrian()?.Count != _pedestrians)
            throw new InvalidOperationException("The crowd is not " + _pedestrians + " strong: " + Describe());
    }
}
