/*
 * Builds the battle's object tree in code and wires it together; the rules of play live in the
 * components it creates. Build works from the inside out: templates, targets and sea first, then
 * GameController, the pools and the weapon, then menu, podium and end screen, and last
 * GameModeController and the two selection components, which take references to what came before.
 * The helpers below Build each make one kind of object and return the part that the wiring needs.
 * Several lists are joined only by position, above all those made from Choosers, so their order
 * must stay the same.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// The water-gun battle on the beach: the family hides behind huts and rocks and swims in the sea with water
/// balloons, and the child, at the bottom of the screen with the weapon of one of them, sprays them.
/// </summary>
public static class WaterGunScene
{
    public const float CameraSize = 5;

    /// <summary>
    /// Build passes these names to StageScaffold.Begin, Beach first and Hint last, with the shadow
    /// and character layers between Podium and Hide. A new layer has to be added to that call as
    /// well.
    /// </summary>
    public const string BeachLayer = "Beach";
    public const string SeaLayer = "Sea";
    public const string PodiumLayer = "Podium";
    public const string HideLayer = "Hide";
    public const string SprayLayer = "Spray";
    public const string FlyingLayer = "Flying";
    public const string MenuLayer = "Menu";
    public const string HudLayer = "Hud";
    public const string HintLayer = "Hint";

    /// <summary>Knock-outs that win the battle, one mark each along the top of the screen.</summary>
    public const int KnockOutsToWin = 12;

    /// <summary>
    /// Figure scales multiply X and Y alike. The dog has a scale of its own at the hiding places,
    /// and in the sea it uses three quarters of it, 0.6 * 0.75 = 0.45.
    /// </summary>
    public const float FigureScale = 0.42f;
    public const float DogScale = 0.6f;
    public const float MenuFigureScale = 0.42f;
    public const float SwimmerScale = 0.38f;

    /// <summary>How far below the water a swimmer's feet are, in hip heights.</summary>
    private const float WaistDepth = 1.3f;
    public const float PodiumScale = 0.5f;

    /// <summary>The weapon is drawn larger than the menu's picture of it, as the child holds it.</summary>
    public const float GunScale = 1.3f;

    /// <summary>How far a target walks out from behind its hiding place.</summary>
    private const float StepOut = 1.9f;

    /// <summary>Seconds a swimmer or dolphin takes to cross the whole sea.</summary>
    public const float CrossingTime = 16;

    /// <summary>
    /// Twelve marks at this spacing span 11 * 0.6 = 6.6 units from the first to the last, so
    /// raising KnockOutsToWin or the spacing lengthens the row to the right.
    /// </summary>
    private const float MarkSpacing = 0.6f;
    private const float MarkScale = 0.88f;

    /// <summary>Where each one's weapon stands on the menu, beside them, and how small it is drawn there.</summary>
    private static readonly Vector2 OwnWeaponAt = new(0.62f, -0.05f);
    private const float OwnWeaponScale = 0.3f;
    private const float OwnWeaponLean = 14;
    /// <summary>
    /// Given to the balloon template as its sorting order, and to targets and crossers through
    /// their _sortingLayer, which here takes this number and not a layer name.
    /// </summary>
    private const int HeldBallOrder = 5000;

    /// <summary>The family of the chooser row, left to right, each with the weapon in hand.</summary>
    public static readonly IReadOnlyList<(CharacterName Who, WeaponType Weapon)> Choosers = new[]
    {
        (CharacterName.Mama, WeaponType.PISTOL_1), (CharacterName.Papa, WeaponType.CANNON), (CharacterName.Dava, WeaponType.PISTOL_2),
        (CharacterName.BabyBoy, WeaponType.HOSE), (CharacterName.Revu, WeaponType.RIFLE_1), (CharacterName.Dever, WeaponType.RIFLE_2),
    };

    /// <summary>Who can step out at each hiding place, left to right along the beach.</summary>
    private static readonly CharacterName[][] Hiding =
    {
        new[] { CharacterName.Mama, CharacterName.Dava }, new[] { CharacterName.Papa, CharacterName.Zazor },
        new[] { CharacterName.Revu, CharacterName.BabyBoy }, new[] { CharacterName.Dever, CharacterName.Mama },
        new[] { CharacterName.Dava, CharacterName.Papa },
    };

    /// <summary>
    /// Indexed by the numeric value of WeaponType, and Weapons casts the index back to the enum, so
    /// the order must follow the enum's values. The names also form picture ids: "Cannon" leads to
    /// "gunCannonUp" and "gunCannonSide".
    /// </summary>
    private static readonly string[] GunNames = { "Rifle1", "Rifle2", "Pistol1", "Pistol2", "Cannon", "Hose" };

    /// <summary>The menu's weapon picture leans a little, more where the screen is wide: 16:9, 16:10, 4:3, 18:9, 37:18.</summary>
    private static readonly float[] PictureTilts = { -14, -12, -8, -16, -18 };

    /// <summary>
    /// Turns a weapon into its place in the chooser row, which is not its enum value: CANNON gives
    /// 1 and RIFLE_1 gives 4. A weapon missing from the row gives 0, the first chooser.
    /// </summary>
    private static int IndexOfWeapon(WeaponType type)
    {
        for (var i = 0; i < Choosers.Count; i++)
            if (Choosers[i].Weapon == type) return i;
        return 0;
    }

    /// <summary>
    /// Runs once per scene and returns nothing; what it makes stays reachable through the scene and
    /// the references handed to components. The order of the steps matters, since most components
    /// take their parts as they are created and a part must exist before it is passed on.
    /// </summary>
    public static void Build(Scene scene)
    {
        // Comes first because the camera, the stage object, the saved progress and the confetti
        // used further down are all taken from this scaffold.
        var scaffold = StageScaffold.Begin(Scenes.WaterGunScene, new StageCamera(CameraSize),
            BeachLayer, SeaLayer, PodiumLayer, Family.ShadowLayer, CharactersLayer, HideLayer, SprayLayer, FlyingLayer, MenuLayer, HudLayer, HintLayer);
        var art = scene.Engine.Art.Picture("water-gun-beach");
        var camera = scaffold.Camera.GameObject;
        var stage = scaffold.Stage("Water-gun battle");
        Layer(art.Spawn("beach"), BeachLayer);

        // Parent of the things that are only copied from. It is switched off before anything is
        // put in it, so the balloon, coin, stream and damage number templates are never active in
        // the scene themselves.
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var ball = BallTemplate(art, templates.Transform);
        stage.AddComponent(new BallPool { _prefab = ball, _poolSize = 8 });

        // Hiding places, targets and crossers share this parent, so GameModeController can handle
        // them as one group through _objects.
        var objects = new GameObject("Beach things");
        var points = Targets(art, objects.Transform, ball);
        // The three lists are indexed by lane, 0 for the far one and 1 for the near one. The
        // controller below uses the same numbers, so splashes[0] has to go to _dolphinsPS1 and
        // splashes[1] to _dolphinsPS2.
        var (swimmers, dolphins, splashes) = Sea(art, objects.Transform);
        var sea = new GameObject("Sea").AddComponent(new WaterCharactersController
        {
            _charactersOnWater = swimmers,
            _dolphins = dolphins,
            _dolphinsPS1 = new[] { splashes[0] },
            _dolphinsPS2 = new[] { splashes[1] },
            _leftPosition = At("Lane left", art.Point("laneLeft")),
            _rightPosition = At("Lane right", art.Point("laneRight")),
        });

        // A child of the camera, so the picture's points for coins and marks are used as positions
        // relative to the camera. The coin drawn here is also the target given to GameController
        // for flying coins.
        var score = new GameObject("Score", camera.Transform);
        var coin = Layer(art.Spawn("coin", score.Transform), HudLayer);
        coin.Transform.LocalPosition = new Vector3(art.Point("coins"), 0);
        var coinsText = Label(score.Transform, art.Point("coins") + new Vector2(0.45f, 0), TextAnchor.MiddleLeft);
        var gameplay = new GameObject("Gameplay", camera.Transform);
        // ToList is needed, not just handy: the Select creates objects, and a lazy sequence would
        // create another row of marks each time it was read. Mark i sits i * 0.6 to the right of
        // the first, so mark 3 is 1.8 away.
        var marks = Enumerable.Range(0, KnockOutsToWin).Select(i =>
        {
            var mark = Layer(art.Spawn("markEmpty", score.Transform, $"Mark {i}"), HudLayer);
            mark.Transform.LocalPosition = new Vector3(art.Point("marks") + new Vector2(i * MarkSpacing, 0), 0);
            mark.Transform.LocalScale = new Vector3(MarkScale, MarkScale, 1);
            return mark.RequireComponent<SpriteRenderer>();
        }).ToList();

        // The coin is a template under the inactive group, while the splash is one live particle
        // system that is used in place. On their shared layer the coin's order of 100 puts it over
        // the splash's 50.
        var coinTemplate = Layer(art.Spawn("coin", templates.Transform, "Coin"), FlyingLayer, 100);
        var splash = Splash(art, "drop", 40);
        stage.AddComponent(new GameController
        {
            _waterSplashPS = splash,
            _characterPoints = points,
            _resultPoints = marks,
            _hitPoint = art.Sprite("markHit"),
            _emptyPoint = art.Sprite("markEmpty"),
            _killedEnemiesToWin = KnockOutsToWin,
            _camera = camera,
            _waterCharactersController = sea,
            _coinGO = coinTemplate,
            _coinsTarget = coin.Transform,
            _coinsText = coinsText,
        });

        // The pooler finds objects by tag, so each template must carry the tag its user asks for:
        // streams use the name of their ParticleType and damage numbers use
        // WaterWeapon.DamageTextTag. Streams may grow past the first two of each kind; damage
        // numbers may not, so GetPooledObject returns null while all three are showing.
        stage.AddComponent(new ObjectPooler
        {
            _itemsToPool = new[]
            {
                new ObjectPoolItem(Stream(art, ParticleType.WATER_STREAM, templates.Transform), 2),
                new ObjectPoolItem(Stream(art, ParticleType.BUBBLE_STREAM, templates.Transform), 2),
                new ObjectPoolItem(DamageNumber(templates.Transform), 3, shouldExpands: false),
            },
        });

        // Position and scale sit on this group, so each drawing and muzzle inside it follows the
        // camera and is enlarged by GunScale together.
        var weaponGroup = new GameObject("Weapon", camera.Transform);
        weaponGroup.Transform.LocalPosition = new Vector3(art.Point("gun"), 0);
        weaponGroup.Transform.LocalScale = new Vector3(GunScale, GunScale, 1);
        var weapons = Weapons(art, weaponGroup.Transform);
        weaponGroup.AddComponent(new WaterWeaponAnimation { xScale = 0.12f, yScale = 0.05f, speed = 2.4f });
        // The group is switched off before WaterWeapon is added, so the weapon does not sit on an
        // active object while the menu is up. Keep that order. The parent for damage numbers is a
        // separate object outside this group.
        var scripts = new GameObject("Scripts");
        scripts.AddComponent(new SceneScript());
        scripts.SetActive(false);
        var weapon = scripts.AddComponent(new WaterWeapon { _damageTextParent = new GameObject("Damage numbers").Transform, _weapons = weapons });

        var menu = new GameObject("Menu", camera.Transform);
        Layer(art.Spawn("panel", menu.Transform), MenuLayer);
        // Only the fill's transform is returned, and the list becomes _stats of
        // GameModeController. Its order is power, rate, water, as the icons show, so bar, icon and
        // value have to be reordered together.
        var bars = Enumerable.Range(0, 3).Select(i =>
        {
            var back = Layer(art.Spawn("barBack", menu.Transform, $"Bar {i}"), MenuLayer, 1);
            back.Transform.LocalPosition = new Vector3(art.Point($"bar{i}"), 0);
            var fill = Layer(art.Spawn("barFill", back.Transform, $"Fill {i}"), MenuLayer, 2);
            fill.Transform.LocalPosition = Vector3.Zero;
            var icon = Layer(art.Spawn(new[] { "iconPower", "iconRate", "iconWater" }[i], menu.Transform), MenuLayer, 1);
            icon.Transform.LocalPosition = new Vector3(art.Point($"icon{i}"), 0);
            return fill.Transform;
        }).ToList();
        // The menu's picture of the chosen one's weapon, one per member of the row, tilted by the screen's shape.
        var display = new GameObject("Weapon picture", menu.Transform);
        display.Transform.LocalPosition = new Vector3(art.Point("statsWeapon"), 0);
        display.AddComponent(new WeaponModel { _cameraSizeScript = menu.AddComponent(new CameraSizeScript()), _rotationOffsets_Z = PictureTilts });
        // One picture per chooser, in row order, because WeaponSelection starts from an index into
        // this list that was worked out from Choosers.
        var pictures = Choosers.Select(c =>
        {
            var n = GunNames[(int)c.Weapon];
            var picture = Layer(art.Spawn($"gun{n}Up", display.Transform, $"Picture {n}"), MenuLayer, 1);
            picture.Transform.LocalPosition = Vector3.Zero;
            picture.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
            return new WeaponDataPair(c.Weapon, picture);
        }).ToList();
        var waterButton = Button(art, "streamWater", menu.Transform);
        var bubblesButton = Button(art, "streamBubbles", menu.Transform);
        var startButton = Button(art, "start", menu.Transform);
        var left = Button(art, "arrowLeft", menu.Transform);
        var right = Button(art, "arrowRight", menu.Transform);
        // Filled as a side effect of the Select below. The ToList there makes it run at once, so
        // the list is complete before CharacterSelection receives it, with glow i belonging to
        // chooser i.
        var glows = new List<GameObject>();
        var choosers = Choosers.Select((c, i) =>
        {
            var figure = OnLayer(Figure(c.Who, art.Point($"chooser{i}"), menu.Transform, MenuFigureScale), MenuLayer);
            // OnLayer leaves the figure's own renderer at order 0 and its shadow at -1, so -2 puts
            // the glow behind both.
            var glow = Layer(art.Spawn("chosen", menu.Transform, $"Chosen {i}"), MenuLayer, -2);
            glow.Transform.LocalPosition = new Vector3(art.Point($"chooser{i}"), 0);
            glows.Add(glow);
            // Each one's own weapon stands at their side, so the row shows whose weapon is whose.
            var own = Layer(art.Spawn($"gun{GunNames[(int)c.Weapon]}Up", menu.Transform, $"Own weapon {i}"), MenuLayer, 1);
            own.Transform.LocalPosition = new Vector3(art.Point($"chooser{i}") + OwnWeaponAt, 0);
            own.Transform.LocalScale = new Vector3(OwnWeaponScale, OwnWeaponScale, 1);
            own.Transform.LocalEulerAngles = new Vector3(0, 0, OwnWeaponLean);
            // The box is in the figure's own units and its centre is half its height up, so it
            // reaches from the feet to 6. At MenuFigureScale that is a touch area of about 1.76 by
            // 2.52.
            figure.GameObject.AddComponent(new BoxCollider2D { Size = new Vector2(4.2f, 6), Offset = new Vector2(0, 3) });
            return new WeaponChooser(figure.GameObject.AddComponent(new MenuButton()), c.Weapon, figure);
        }).ToList();
        // Finds the figure already standing in the row instead of making another, since it is the
        // speaker for both the controller and the idle hint. First throws if no chooser matches,
        // so Dava has to stay in Choosers.
        var dava = choosers.First(c => c.figure.FigureName == CastSheet.Dava.Picture).figure;

        // PedistalBase takes step 0 as the winner's, so "pedestal0" must be the top one. The empty
        // objects made by At give the places where the figures are put, apart from the drawn
        // steps.
        var podium = new GameObject("Podium");
        var steps = Enumerable.Range(0, 3).Select(i =>
        {
            Layer(art.Spawn($"pedestal{i}", podium.Transform), PodiumLayer);
            return At($"Step {i}", art.Point($"pedestal{i}"), podium.Transform);
        }).ToList();
        // In row order, since PedistalBase looks up the chosen figure by its index. All six start
        // switched off and PlaceCharacter wakes those it places: after a win the chosen one and
        // two of the other five, after a loss three of those five.
        var podiumFigures = Choosers.Select((c, i) =>
        {
            var figure = OnLayer(Figure(c.Who, Vector2.Zero, podium.Transform, c.Who == CharacterName.Zazor ? DogScale : PodiumScale), PodiumLayer, 10);
            figure.Play("joy");
            figure.GameObject.SetActive(false);
            return figure.GameObject;
        }).ToList();
        var pedestals = podium.AddComponent(new PedistalBase { _pedistalPosition = steps, _characters = podiumFigures });

        var won = Layer(art.Spawn("cup"), HudLayer);
        var lost = Layer(art.Spawn("cloud"), HudLayer);
        // Not a child of the camera, unlike the score, so the same "coins" point serves here as a
        // world position.
        var end = new GameObject("End buttons");
        var restart = Button(art, "restart", end.Transform);
        var goOn = Button(art, "goOn", end.Transform);
        var endCoin = Layer(art.Spawn("coin", end.Transform, "Coins won"), HudLayer);
        endCoin.Transform.LocalPosition = new Vector3(art.Point("coins"), 0);
        var endCoins = Label(end.Transform, art.Point("coins") + new Vector2(0.45f, 0), TextAnchor.MiddleLeft);
        var fade = FadePanel.Cover();

        // Created near the end because it needs almost everything above, and before the selection
        // components and the hint because they in turn need it.
        var controller = stage.AddComponent(new GameModeController
        {
            _levelMapData = scaffold.Progress,
            _menuContainer = menu,
            _gameplayContainer = gameplay,
            _loseContainer = lost,
            _pedistalContainer = podium,
            _winContainerUi = won,
            _winCanvas = end,
            _objects = objects,
            _score = score,
            _weapon = weaponGroup,
            _effect = scaffold.Confetti(art.Point("confetti"), HudLayer),
            _weaponChoosers = choosers,
            _weaponData = WeaponData.All,
            _stats = bars,
            _startGameButton = startButton,
            _restartGameButton = restart,
            _mainMenuButton = goOn,
            _waterStreamButton = waterButton,
            _bubblesStreamButton = bubblesButton,
            _scripts = scripts,
            _waterWeapon = weapon,
            _pedistalBase = pedestals,
            _fadePanel = fade,
            _coinsText = coinsText,
            _coinsMenuText = endCoins,
            Speaker = FamilyWalker.Speaker(dava),
        });
        // Both selections start from this one index, so the weapon picture, the glow and the
        // podium's choice begin on the same member of the row.
        var start = IndexOfWeapon(GameModeController.FirstWeapon);
        // The same two arrows are given to both selections, so one press reaches the weapon
        // pictures and the glows alike. They stay in step because both lists have one entry per
        // chooser and share the start index.
        menu.AddComponent(new WeaponSelection { _leftButton = left, _rightButton = right, _weaponsButtonsList = pictures, _gameModeController = controller, _startIndex = start });
        menu.AddComponent(new CharacterSelection { _leftButton = left, _rightButton = right, _charactersButtonsList = glows, _pedistalBase = pedestals, _startIndex = start, Menu = controller });
        // Uses the controller's Hint method to choose what to point out, so the hint can follow
        // the state of the game; Delay is how long the player may stay idle, here 10.
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = 10,
            Speaker = FamilyWalker.Speaker(dava),
            Next = controller.Hint,
            Layer = HintLayer,
        });
    }

    /// <summary>The family at the hiding places, each in hiding until the battle calls them out.</summary>
    private static List<CharacterPoint> Targets(Picture art, Transform parent, Ball ball)
    {
        // Collects one record for each figure and not for each place: five places with two figures
        // each give ten, and the two of a pair share the same place number.
        var points = new List<CharacterPoint>();
        for (var place = 0; place < Hiding.Length; place++)
        {
            var spot = art.Point($"hide{place}");
            Layer(art.Spawn($"hide{place}", parent), HideLayer);
            // The outer places step out towards the middle of the beach, the others by turns.
            var side = place switch { 0 => 1, 4 => -1, _ => place % 2 == 0 ? 1 : -1 };
            // For places 0 to 4 the side is 1, -1, 1, -1, -1. Both figures of a place share it and
            // the same spot, so at place 0 either one walks from spot.X to spot.X + 1.9, and at
            // place 4 to spot.X - 1.9.
            foreach (var who in Hiding[place])
            {
                var scale = who == CharacterName.Zazor ? DogScale : FigureScale;
                var figure = Posed(Figure(who, spot, parent, 1), scale);
                var dog = who == CharacterName.Zazor;
                // Sizes are in the figure's own units, before its scale. The offset is half the
                // height, so the box rises from the feet: 5.6 high around 2.8 for a person, 2.4
                // high around 1.2 for the dog.
                var collider = figure.GameObject.AddComponent(new BoxCollider2D
                {
                    Size = dog ? new Vector2(2.6f, 2.4f) : new Vector2(2.8f, 5.6f),
                    Offset = dog ? new Vector2(0, 1.2f) : new Vector2(0, 2.8f),
                    IsTrigger = true,
                });
                // Where a held balloon hangs. As a child of the figure it moves and scales with
                // it, and it is lower for the dog to suit its height.
                var hand = new GameObject("Balloon hand", figure.Transform);
                hand.Transform.LocalPosition = dog ? new Vector3(0.9f, 2.2f, 0) : new Vector3(0.9f, 3.6f, 0);
                // The dog gets the plain EnemyBase with the balloon template passed in, and the
                // others get Enemy with a shooting delay and duration. The continue keeps the dog
                // from receiving both components.
                if (dog)
                {
                    figure.GameObject.AddComponent(new EnemyBase
                    {
                        Figure = figure,
                        _startPosition = spot.X,
                        _endPosition = spot.X + side * StepOut,
                        _sortingLayer = HeldBallOrder,
                        m_BalParent = hand.Transform,
                        _collider = collider,
                        m_BallGO = ball,
                    });
                    figure.GameObject.SetActive(false);
                    points.Add(new CharacterPoint(place, who, figure.GameObject));
                    continue;
                }
                figure.GameObject.AddComponent(new Enemy
                {
                    Figure = figure,
                    _startPosition = spot.X,
                    _endPosition = spot.X + side * StepOut,
                    _sortingLayer = HeldBallOrder,
                    m_BalParent = hand.Transform,
                    _collider = collider,
                    _shootingDelay = 2.5f,
                    _shootingDuration = 1.2f,
                });
                // Switched off only once all its parts are attached. The record keeps the
                // reference through which the battle can bring the figure out.
                figure.GameObject.SetActive(false);
                points.Add(new CharacterPoint(place, who, figure.GameObject));
            }
        }
        return points;
    }

    /// <summary>The swimmers and dolphins of the two lanes, and the splash each lane's dolphin makes.</summary>
    private static (List<CharacterOnWater>, List<CharacterOnWater>, List<ParticleSystem>) Sea(Picture art, Transform parent)
    {
        var swimmers = new List<CharacterOnWater>();
        var dolphins = new List<CharacterOnWater>();
        var splashes = new List<ParticleSystem>();
        // Index 0 is the far lane and 1 the near one, the numbering used by the three returned
        // lists and by WaterCharactersController.
        var lanes = new[] { art.Point("laneFar").Y, art.Point("laneNear").Y };
        for (var lane = 0; lane < 2; lane++)
        {
            // Each lane has its own band of sorting orders, 0 to 4 for the far lane and 10 to 14
            // for the near one, so everything in the near lane is drawn over the far one. A part
            // added with an offset of 10 or more would break this.
            var order = lane * 10;
            var swimmer = new GameObject($"Swimmer {lane}", parent);
            swimmer.Transform.LocalPosition = new Vector3(art.Point("laneLeft").X, lanes[lane], 0);
            // Each lane gets its own copy of every CharacterName, all switched off, so a swimmer
            // can wear any look and the two lanes never share a figure.
            var looks = Enum.GetValues<CharacterName>().Select(name =>
            {
                // The scale is needed twice: for the figure and for how deep it sinks, because
                // that offset is in the swimmer's units. With a hip height of 2 and a scale of
                // 0.38, the feet go 2 * 1.3 * 0.38 = 0.99 below the water line.
                var scale = name == CharacterName.Zazor ? DogScale * 0.75f : SwimmerScale;
                var figure = OnLayer(Figure(name, Vector2.Zero, swimmer.Transform, scale), SeaLayer, order + 1);
                // In the water to the waist, whatever the swimmer's height.
                figure.Transform.LocalPosition = new Vector3(0, -figure.Proportions.Hip * WaistDepth * scale, 0);
                var hand = new GameObject("Balloon hand", figure.Transform);
                hand.Transform.LocalPosition = new Vector3(1, 4.2f, 0);
                figure.GameObject.SetActive(false);
                return new CharacterOnWaterVisualData(figure.GameObject, hand.Transform, name);
            }).ToList();
            // The ring and then the wave have higher orders than the figure, so they are drawn
            // over the legs and make the body look sunk in the water.
            Layer(art.Spawn($"ring{lane}", swimmer.Transform), SeaLayer, order + 2).Transform.LocalPosition = Vector3.Zero;
            var wave = Layer(art.Spawn($"waveFront{lane}", swimmer.Transform), SeaLayer, order + 3);
            wave.Transform.LocalPosition = Vector3.Zero;
            // The swimmer's object has no sprite of its own, so the wave's renderer is passed as
            // its look; the dolphin passes its own. The hit box reaches from 0.35 below the water
            // line to 1.75 above it.
            swimmers.Add(Crosser(swimmer, wave.RequireComponent<SpriteRenderer>(), new Vector2(1.7f, 2.1f), new Vector2(0, 0.7f), looks, good: false));

            var dolphin = Layer(art.Spawn("dolphin", parent, $"Dolphin {lane}"), SeaLayer, order + 2);
            dolphin.Transform.LocalPosition = new Vector3(art.Point("laneLeft").X, lanes[lane] + 0.1f, 0);
            // Does not loop: each Play from the controller gives about 12 * 2 = 24 drops. It hangs
            // at x -1, which is behind a dolphin that swims to the right unturned.
            var splash = new GameObject("Dolphin splash", dolphin.Transform).AddComponent(new ParticleSystem
            {
                Sprite = art.Sprite("drop"),
                EmissionRate = 12,
                Duration = 2,
                Loop = false,
                Lifetime = new FloatRange(0.5f, 0.9f),
                Speed = new FloatRange(1.5f, 2.5f),
                Spread = 40,
                Gravity = new Vector2(0, -5),
                StartSize = new FloatRange(0.12f, 0.2f),
                EndSizeScale = 0.4f,
                SortingLayer = SeaLayer,
                SortingOrder = order + 4,
            });
            splash.Transform.LocalPosition = new Vector3(-1, 0, 0);
            splashes.Add(splash);
            // A dolphin has one look and so gets an empty list, and it is marked as a good
            // character where swimmers are not.
            dolphins.Add(Crosser(dolphin, dolphin.RequireComponent<SpriteRenderer>(), new Vector2(2.4f, 1.3f), new Vector2(0, 0.35f), Array.Empty<CharacterOnWaterVisualData>(), good: true));
        }
        return (swimmers, dolphins, splashes);
    }

    /// <summary>
    /// Adds what swimmers and dolphins have in common to an object already drawn. The collider and
    /// CharacterOnWaterCollider must be on the same child, because StreamParticleCollision looks
    /// for that component on the very object the water hit. The crosser is returned switched off;
    /// InitCharacters wakes it when spawning starts.
    /// </summary>
    private static CharacterOnWater Crosser(GameObject o, Renderer2D look, Vector2 hitSize, Vector2 hitAt, IReadOnlyList<CharacterOnWaterVisualData> looks, bool good)
    {
        var hit = new GameObject("Hit area", o.Transform);
        var collider = hit.AddComponent(new BoxCollider2D { Size = hitSize, Offset = hitAt, IsTrigger = true });
        // _movementSpeed is given CrossingTime, a time in seconds, so a larger number makes the
        // crossing slower.
        var crosser = o.AddComponent(new CharacterOnWater
        {
            _collider = collider,
            _renderer = look,
            _movementSpeed = CrossingTime,
            _isGoodCharacter = good,
            _sortingLayer = HeldBallOrder,
            _characterOnWaterVisualDatas = looks,
        });
        hit.AddComponent(new CharacterOnWaterCollider { _characterOnWater = crosser });
        o.SetActive(false);
        return crosser;
    }

    /// <summary>Each weapon's drawings, with the sprites off until the weapon is chosen, and a muzzle at the top of each.</summary>
    private static List<Weapon> Weapons(Picture art, Transform holder)
    {
        // The index becomes the WeaponType, so the list comes out in the order of GunNames. Left
        // and right use the same side picture, the left one turned half round about Y.
        return GunNames.Select((n, i) =>
        {
            (GameObject, Transform) Drawing(string id, string name, bool mirrored)
            {
                var o = Layer(art.Spawn(id, holder, name), HudLayer, 2);
                o.Transform.LocalPosition = Vector3.Zero;
                if (mirrored) o.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
                // The muzzle is measured from the sprite, so new art of another length needs no
                // change here: a top edge at 1.5 puts the nose at 1.38. Being a child, it turns
                // with the mirrored drawing. Only the renderer is switched off, so the muzzle
                // stays active.
                var top = o.RequireComponent<SpriteRenderer>().Sprite!.LocalMax.Y;
                var nose = new GameObject("Nose", o.Transform);
                nose.Transform.LocalPosition = new Vector3(0, top - 0.12f, 0);
                o.RequireComponent<SpriteRenderer>().Enabled = false;
                return (o, nose.Transform);
            }
            var (up, upNose) = Drawing($"gun{n}Up", $"{n} up", false);
            var (left, leftNose) = Drawing($"gun{n}Side", $"{n} left", true);
            var (right, rightNose) = Drawing($"gun{n}Side", $"{n} right", false);
            return new Weapon((WeaponType)i, left, leftNose, right, rightNose, up, upNose);
        }).ToList();
    }

    /// <summary>A stream of the weapon: a puff at the muzzle and, on its first child, the water that flies and hits.</summary>
    private static GameObject Stream(Picture art, ParticleType type, Transform parent)
    {
        var water = type == ParticleType.WATER_STREAM;
        // The tag is what ObjectPooler searches by, so it must equal the name of the ParticleType
        // being asked for.
        var o = new GameObject(type.ToString(), parent) { Tag = type.ToString() };
        // The puff is a single burst of five at time 0, as its steady emission is zero. It sets no
        // collision mask; the jet below is the part that hits.
        o.AddComponent(new ParticleSystem
        {
            Sprite = art.Sprite(water ? "drop" : "bubble"),
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 5) },
            Lifetime = 0.3f,
            Speed = new FloatRange(0.5f, 1.2f),
            Spread = 70,
            StartSize = new FloatRange(0.15f, 0.25f),
            EndSizeScale = 0.3f,
            Space = ParticleSpace.World,
            SortingLayer = SprayLayer,
        });
        // One shot gives roughly 70 * 0.15 = 10 drops of water, or 45 * 0.15 = 7 bubbles. With a
        // life of 1 they fly about 8.3 or 5.9 units unless that is changed. World space keeps
        // drops already in the air on their path when the weapon turns.
        var jet = new GameObject("Jet", o.Transform).AddComponent(new ParticleSystem
        {
            Sprite = art.Sprite(water ? "drop" : "bubble"),
            Loop = false,
            Duration = 0.15f,
            EmissionRate = water ? 70 : 45,
            Lifetime = 1,
            // A held stream flies quicker than it needs to reach the finger, so it feels strong; a shot's
            // life is timed to end where the finger is.
            Speed = water ? 8.3f : 5.9f,
            Spread = water ? 2.5f : 6,
            StartSize = water ? new FloatRange(0.22f, 0.32f) : new FloatRange(0.25f, 0.4f),
            EndSizeScale = water ? 0.7f : 1.2f,
            StartRotation = new FloatRange(-90, -90),
            Gravity = water ? Vector2.Zero : new Vector2(0, 0.4f),
            Space = ParticleSpace.World,
            CollisionMask = Physics2D.AllLayers,
            MaxParticles = 300,
            SortingLayer = SprayLayer,
            SortingOrder = 1,
        });
        // Listens to the jet from the root object and subscribes only while enabled, so a stream
        // resting in the pool reports no hits.
        o.AddComponent(new StreamParticleCollision { Stream = jet });
        return o;
    }

    /// <summary>
    /// The tag goes on the canvas itself because the pooler compares the tag of the object it made,
    /// not of its children. The text does not take raycasts, so a number floating over the beach
    /// does not catch touches.
    /// </summary>
    private static GameObject DamageNumber(Transform parent)
    {
        var canvas = ShellCanvas.InWorld("Damage number", new Vector2(240, 120), sortingOrder: 5);
        canvas.GameObject.Tag = WaterWeapon.DamageTextTag;
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var rt = ShellCanvas.Layer("Value", canvas.Transform);
        rt.GameObject.AddComponent(new Text { FontSize = 70, FontStyle = FontStyle.Bold, Color = Color.Hex("#ffffff"), Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
        rt.GameObject.AddComponent(new Outline { EffectColor = Color.Hex("#2f88b8"), EffectDistance = new Vector2(4, -4) });
        return canvas.GameObject;
    }

    /// <summary>
    /// Ball and its collider share one object, since StreamParticleCollision looks for Ball on the
    /// object that was hit. It starts with the first of five skins on the characters' layer, at an
    /// order high enough to be over whoever holds it, and is told which layer to use in flight.
    /// </summary>
    private static Ball BallTemplate(Picture art, Transform parent)
    {
        var o = new GameObject("Ball", parent);
        var skins = Enumerable.Range(1, 5).Select(i => art.Sprite($"balloon{i}")).ToList();
        var renderer = o.AddComponent(new SpriteRenderer(skins[0]) { SortingLayer = CharactersLayer, SortingOrder = HeldBallOrder });
        o.AddComponent(new CircleCollider2D { Radius = 0.6f, IsTrigger = true });
        return o.AddComponent(new Ball { Renderer = renderer, Skins = skins, FlyingLayer = FlyingLayer });
    }

    /// <summary>
    /// Emits nothing steadily; each Play throws all its drops at once, in every direction, and
    /// gravity pulls them down. The limit of 120 leaves room for three bursts of 40 in the air
    /// together.
    /// </summary>
    private static ParticleSystem Splash(Picture art, string sprite, int drops) =>
        new GameObject("Water splash").AddComponent(new ParticleSystem
        {
            Sprite = art.Sprite(sprite),
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, drops) },
            Lifetime = new FloatRange(0.5f, 0.9f),
            Speed = new FloatRange(3, 7),
            Spread = 180,
            Gravity = new Vector2(0, -9),
            StartSize = new FloatRange(0.3f, 0.6f),
            EndSizeScale = 0.5f,
            Space = ParticleSpace.World,
            MaxParticles = 120,
            SortingLayer = FlyingLayer,
            SortingOrder = 50,
        });

    /// <summary>A button of the picture, where the picture puts it, that squashes and clicks when pressed.</summary>
    private static MenuButton Button(Picture art, string id, Transform parent)
    {
        // Order 3 puts buttons above the menu's bars, icons and pictures, which use 1 and 2. The
        // restart and go-on buttons are on the menu layer too, although they belong to the end
        // screen.
        var o = Layer(art.Spawn(id, parent), MenuLayer, 3);
        // Small pictures still get a touch area of at least 1.3, so thin ones such as the arrows
        // are easy to press.
        TouchBox(o, minSize: 1.3f, isTrigger: true);
        return o.AddComponent(new MenuButton());
    }

    /// <summary>
    /// The pivot is the middle of the left edge, so the given point is where the text begins and a
    /// longer count grows to the right. The canvas is parented first and placed after, which makes
    /// the point relative to the parent.
    /// </summary>
    private static Text Label(Transform parent, Vector2 at, TextAnchor alignment)
    {
        var canvas = ShellCanvas.InWorld("Coins", new Vector2(260, 90), sortingOrder: 5);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var rect = RectTransform.Of(canvas.Transform);
        rect.Pivot = new Vector2(0, 0.5f);
        canvas.Transform.LocalPosition = new Vector3(at, 0);
        var rt = ShellCanvas.Layer("Count", canvas.Transform);
        var text = rt.GameObject.AddComponent(new Text { FontSize = 64, FontStyle = FontStyle.Bold, Color = Color.Hex("#ffffff"), Alignment = alignment, RaycastTarget = false });
        rt.GameObject.AddComponent(new Outline { EffectColor = Color.Hex("#b0851a"), EffectDistance = new Vector2(4, -4) });
        return text;
    }

    /// <summary>
    /// Sets the world position after parenting, so the point means the same place in the scene with
    /// or without a parent. Lanes and podium steps are read back through Position.
    /// </summary>
    private static Transform At(string name, Vector2 point, Transform? parent = null)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = new Vector3(point, 0);
        return o.Transform;
    }

    /// <summary>
    /// Each call makes a new figure. BabyBoy has no arm of its own and comes through the default,
    /// as would any value not listed, so a new CharacterName needs an arm here or it will look like
    /// him. Depth keeps a scale of 1.
    /// </summary>
    public static Figure Figure(CharacterName who, Vector2 at, Transform parent, float scale)
    {
        var figure = who switch
        {
            CharacterName.Mama => Family.Mother(at, parent),
            CharacterName.Papa => Family.Father(at, parent),
            CharacterName.Dava => Family.Dava(at, parent),
            CharacterName.Zazor => Family.Zazor(at, parent),
            CharacterName.Dever => Family.Veraraz(at, parent),
            CharacterName.Revu => Family.Revu(at, parent),
            _ => Family.Vededu(at, parent),
        };
        figure.Transform.LocalScale = new Vector3(scale, scale, 1);
        return figure;
    }

    /// <summary>Draws a figure and its shadow on one layer, for figures that stand apart from the beach's own.</summary>
    private static Figure OnLayer(Figure figure, string layer, int order = 0)
    {
        // Inactive children are included so that hidden parts do not stay on their old layer. The
        // figure's own renderer gets the given order and every other one the order below, so 10
        // becomes 10 and 9. This overwrites the orders of anything attached earlier, so add
        // children that need their own order afterwards.
        foreach (var r in figure.GameObject.GetComponentsInChildren<Renderer2D>(includeInactive: true))
        {
            r.SortingLayer = layer;
            r.SortingOrder = r.GameObject == figure.GameObject ? order : order - 1;
        }
        return figure;
    }
}
