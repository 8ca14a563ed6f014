/*
 * Tests the props singly: each test fills a scene in the callback given to PropScene.Load,
 * advances it frame by frame and reads the resulting state. The callback assigns the locals
 * declared as null!, so they can be used once Load has returned. Calls that must happen within a
 * frame go through InFrame. The tests of touching objects set positions directly and then step the
 * host, so that contacts are noticed before anything is asserted.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Audio;
using IdleHero.Engine.Effects;
using IdleHero.Game.Content;
using IdleHero.Game.Props;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Npc;

namespace IdleHero.Game.Tests.Props;

/// <summary>The stand-alone props, each on a small scene.</summary>
public class PropTests
{
    [Fact]
    public void A_second_click_on_an_opened_chest_logs_that_it_is_too_far_and_changes_nothing()
    {
        Chest chest = null!;
        using var host = PropScene.Load(scene =>
        {
            var go = new GameObject("Chest", scene);
            go.AddComponent<Animator>();
            chest = go.AddComponent<Chest>();
        });
        host.Step();
        chest.OnMouseDown();
        Assert.True(chest.IsOpened);
        Assert.True(chest.GetComponent<Animator>()!.GetBool("openchest"));
        Assert.False(host.Log.Contains(Chest.TooFarLine));
        // Clearing the flag by hand makes a repeated opening visible: if the second click opened
        // the chest again, the flag would be true at the end.
        chest.GetComponent<Animator>()!.SetBool("openchest", false);
        chest.OnMouseDown();
        Assert.True(host.Log.Contains(Chest.TooFarLine));
        Assert.True(chest.IsOpened);
        Assert.False(chest.GetComponent<Animator>()!.GetBool("openchest"));
    }

    /// <summary>
    /// The offsets are pixels from the chest's centre on screen; 200 to the right must miss it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(200f, 0f, false)]
    public void A_click_over_the_chest_on_screen_reaches_it(float dx, float dy, bool opens)
    {
        Chest chest = null!;
        Camera camera = null!;
        using var host = PropScene.Load(scene =>
        {
            var eye = new GameObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
            eye.Transform.Position = new Vector3(0, 6, -8);
            // The camera looks at a point just below the chest, which puts the chest near the
            // middle of the view.
            eye.Transform.LookAt(new Vector3(1, 0, 2));
            camera = eye.AddComponent<Camera>();
            var go = new GameObject("Chest", scene);
            go.Transform.Position = new Vector3(1, 0.5f, 2);
            go.AddComponent<BoxCollider>();
            chest = go.AddComponent<Chest>();
            // The test never calls OnMouseDown here; the press has to reach the chest through this
            // component and the chest's collider.
            new GameObject("Clicks", scene).AddComponent<ObjectClicks>();
        });
        host.Step();
        var v = camera.WorldToViewportPoint(chest.Transform.Position);
        // Viewport coordinates run from 0 to 1 with Y upwards, pointer coordinates are pixels with
        // Y downwards, hence 1 - v.Y. On the 720 by 1440 screen the viewport point (0.5, 0.25)
        // becomes (360, 1080).
        var pointer = new Vector2(v.X * 720 + dx, (1 - v.Y) * 1440 + dy);
        host.Step(i => i.PressPointer(pointer));
        Assert.Equal(opens, chest.IsOpened);
    }

    [Fact]
    public void Chest_drops_come_one_per_drop_interval_turned_within_ninety_degrees_of_its_heading_and_a_missing_one_is_skipped()
    {
        // The collider is there so that Gems can find the spawned copies by component type.
        TemplateResources.Register("TestLoot/Gem", () =>
        {
            var t = GameObject.CreateTemplate("Gem");
            t.AddComponent<BoxCollider>();
            return t;
        });
        Chest chest = null!;
        using var host = PropScene.Load(scene =>
        {
            var go = new GameObject("Chest", scene);
            go.Transform.Position = new Vector3(2, 0, 3);
            // A heading of 250 allows drops from 160 to 340 degrees.
            go.Transform.EulerAngles = new Vector3(0, 250, 0);
            chest = go.AddComponent<Chest>();
            // Four names with one unregistered must end as three gems.
            chest.lootObjectName = ["TestLoot/Gem", "TestLoot/None", "TestLoot/Gem", "TestLoot/Gem"];
            PropScene.Sound(go);
        });
        host.Step();
        host.InFrame(() => { chest.PlayOpenSound(); chest.StartDrops(); });
        Assert.True(chest.GetComponent<AudioSource>()!.IsPlaying);
        // The first drop comes in the same frame as StartDrops, without waiting for an interval.
        Assert.Single(Gems(host.World));
        // Three frames bring the next turn. It meets the missing name, logs it and goes on to the
        // third name, so the count rises from 1 to 2 instead of staying at 1.
        host.Step(3);
        Assert.True(host.Log.Contains("TestLoot/None", LogLevel.Warning));
        Assert.Equal(2, Gems(host.World).Count); // the missing one takes no turn of its own
        host.Step(3);
        var gems = Gems(host.World);
        Assert.Equal(3, gems.Count);
        Assert.All(gems, g =>
        {
            Assert.Equal(new Vector3(2, 0, 3), g.Transform.Position);
            // Folds the difference from the heading into -180 to 180, so that equal angles written
            // differently compare alike. For 340: 90, plus 540 is 630, modulo 360 is 270, minus
            // 180 is 90. For -20, the same direction: -270, then 270, 270 and again 90.
            float off = ((g.Transform.EulerAngles.Y - 250f) % 360f + 540f) % 360f - 180f;
            // The extra 0.01 absorbs rounding from reading the rotation back as Euler angles.
            Assert.InRange(off, -90.01f, 90.01f);
        });
    }

    /// <summary>
    /// Filters by name as well as type, so a collider on some other object would not be counted as
    /// a drop.
    /// </summary>
    private static List<BoxCollider> Gems(World world) => world.FindObjectsOfType<BoxCollider>().Where(b => b.Name == "Gem").ToList();

    [Fact]
    public void Picking_up_one_of_three_pooled_loot_pieces_leaves_the_other_two_and_the_pool()
    {
        var template = GameObject.CreateTemplate("LootPiece");
        template.Tag = PlayerLoot.LootTag;
        template.AddComponent<RecycleGameObject>();
        template.AddComponent<SphereCollider>().Radius = 0.3f;
        PlayerLoot picker = null!;
        using var host = PropScene.Load(scene =>
        {
            var go = new GameObject("Picker", scene);
            // The picker stands at x = 10 with radius 1, and the pieces start at 0, 20 and 30 with
            // radius 0.3. The nearest is 10 away, far beyond the 1.3 at which they would touch.
            go.Transform.Position = new Vector3(10, 0, 0);
            var trigger = go.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 1f;
            picker = go.AddComponent<PlayerLoot>();
            PropScene.Sound(go);
        });
        var pieces = host.InFrame(() => new[] { 0f, 20f, 30f }.Select(x => GameObjectUtil.Spawn(template, new Vector3(x, 0, 0))).ToArray());
        // Spawned pieces hang under a shared pool object. It is kept here to show that a pickup
        // switches off the piece and not its parent, which would take the other pieces with it.
        var pool = pieces[0].Transform.Parent!.GameObject;
        host.Step(2);
        Assert.All(pieces, p => Assert.True(p.ActiveSelf));

        // Moves only the middle piece onto the picker, so the other two act as controls.
        pieces[1].Transform.Position = new Vector3(10, 0, 0);
        host.Step(2);
        Assert.False(pieces[1].ActiveSelf);
        Assert.True(pieces[0].ActiveSelf && pieces[2].ActiveSelf);
        Assert.True(pool.ActiveSelf && !pool.IsDestroyed);
        Assert.True(picker.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Something_other_than_loot_in_the_pickup_is_left_alone()
    {
        GameObject stone = null!;
        using var host = PropScene.Load(scene =>
        {
            var go = new GameObject("Picker", scene);
            go.AddComponent<SphereCollider>().IsTrigger = true;
            go.AddComponent<PlayerLoot>();
            // Picker and stone both stay at the origin and overlap from the start; only the
            // missing loot tag can protect the stone.
            stone = new GameObject("Stone", scene);
            stone.AddComponent<SphereCollider>();
        });
        host.Step(2);
        Assert.True(stone.ActiveSelf && !stone.IsDestroyed);
    }

    [Fact]
    public void A_door_opens_with_its_sound_while_something_is_in_its_trigger()
    {
        Door door = null!;
        GameObject visitor = null!;
        using var host = PropScene.Load(scene =>
        {
            var go = new GameObject("Door", scene);
            go.AddComponent<BoxCollider>().IsTrigger = true;
            go.AddComponent<Animator>();
            PropScene.Sound(go);
            door = go.AddComponent<Door>();
            visitor = new GameObject("Visitor", scene);
            // Starts the visitor clear of the trigger, so the first assertion shows that the door
            // does not open by itself.
            visitor.Transform.Position = new Vector3(5, 0, 0);
            visitor.AddComponent<SphereCollider>().Radius = 0.2f;
        });
        var anim = door.GetComponent<Animator>()!;
        host.Step(2);
        Assert.False(anim.GetBool("Open"));
        visitor.Transform.Position = Vector3.Zero;
        host.Step(2);
        Assert.True(anim.GetBool("Open"));
        Assert.True(door.GetComponent<AudioSource>()!.IsPlaying);
        // Leaving the trigger must clear the flag again; a door that only reacted to entering
        // would stay open.
        visitor.Transform.Position = new Vector3(5, 0, 0);
        host.Step(2);
        Assert.False(anim.GetBool("Open"));
    }

    [Fact]
    public void A_minimap_blocker_removes_the_object_it_touches()
    {
        GameObject cover = null!;
        GameObject block = null!;
        using var host = PropScene.Load(scene =>
        {
            cover = new GameObject("Cover", scene);
            cover.AddComponent<BoxCollider>().IsTrigger = true;
            cover.AddComponent<MinimapBlockRemove>();
            // The tag sits on the block and the component on the cover: the object carrying
            // MinimapBlockRemove is the one destroyed, when something with this tag touches it.
            block = new GameObject("Block", scene) { Tag = MinimapBlockRemove.BlockTag };
            block.Transform.Position = new Vector3(5, 0, 0);
            block.AddComponent<BoxCollider>();
        });
        host.Step(2);
        Assert.False(cover.IsDestroyed);
        // Until now the two were 5 apart and the cover survived, so its removal must come from the
        // contact.
        block.Transform.Position = Vector3.Zero;
        host.Step(2);
        Assert.True(cover.IsDestroyed);
    }

    [Fact]
    public void Looking_up_a_layer_gives_its_active_objects_or_nothing_at_all()
    {
        FindObjLayer finder = null!;
        GameObject onLayer = null!;
        using var host = PropScene.Load(scene =>
        {
            finder = new GameObject("Finder", scene).AddComponent<FindObjLayer>();
            onLayer = new GameObject("OnLayer", scene) { Layer = FindObjLayer.LookedUpLayer };
            var child = new GameObject("Child", scene) { Layer = FindObjLayer.LookedUpLayer };
            child.Transform.SetParent(onLayer.Transform);
            // Layer 4 holds only this inactive object, so it has to give null just as layer 3
            // does, where the test puts nothing.
            var off = new GameObject("Off", scene) { Layer = 4 };
            off.SetActive(false);
        });
        host.Step();
        Assert.Null(finder.FindObjectsInLayer(3));
        Assert.Null(finder.FindObjectsInLayer(4));
        // Nested objects count too, and the parent is listed before its child. The result is null
        // rather than an empty list when nothing matches, so callers must check for it.
        Assert.Equal(["OnLayer", "Child"], finder.FindObjectsInLayer(FindObjLayer.LookedUpLayer)!.Select(g => g.Name));
    }

    [Fact]
    public void Rotators_turn_by_their_speed_every_frame_whatever_the_frame_time()
    {
        RotateObj rotator = null!;
        GameObject turned = null!;
        using var host = PropScene.Load(scene =>
        {
            turned = new GameObject("Turned", scene);
            rotator = new GameObject("Rotator", scene).AddComponent<RotateObj>();
            rotator.rotateObject = turned;
            rotator.rotateSpeed = new Vector3(0, 5, 0);
        });
        // Halving the time scale would reveal a rotation tied to scaled time: six frames at 5
        // degrees must give 30, where scaling would give 15.
        host.World.Time.TimeScale = 0.5f;
        host.Step(6);
        Assert.Equal(30f, turned.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Loot_and_sound_props_start_before_their_first_frame()
    {
        AnimatedLoot loot = null!;
        AudioSource sound = null!;
        using var host = PropScene.Load(scene =>
        {
            var go = new GameObject("Loot", scene);
            go.AddComponent<Animator>();
            loot = go.AddComponent<AnimatedLoot>();
            // Only rotate is switched on, so scale and updown must stay false in the animator,
            // while drop is expected without being asked for.
            loot.rotate = true;
            var speaker = new GameObject("Speaker", scene);
            sound = PropScene.Sound(speaker);
            speaker.AddComponent<AutoPlaySound>();
        });
        // A single step is enough: the animator parameters and the sound must already be set when
        // the first frame is over.
        host.Step();
        var anim = loot.GetComponent<Animator>()!;
        Assert.Equal(AnimatedLoot.speed, anim.GetFloat("Itemspeed"));
        Assert.True(anim.GetBool("drop") && anim.GetBool("rotate"));
        Assert.False(anim.GetBool("scale") || anim.GetBool("updown"));
        Assert.True(sound.IsPlaying);
    }
}
