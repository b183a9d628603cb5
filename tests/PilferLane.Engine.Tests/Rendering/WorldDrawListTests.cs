/*
 * Checks what WorldDrawList collects for a camera: shapes by mesh and kind, ground shadows, and
 * the glyphs of labels. Put, At and Label make scene objects, and Draw runs one frame and collects
 * it for the shared camera, while Watch does so for 30 frames and any camera, so that fades can
 * finish. Opaque and Shapes flatten the batches for comparison. The same list is filled again on
 * each collection, so a test has to read or copy a result before it draws again.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Engine.Rendering.Meshes;
using PilferLane.Engine.Scenes;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Rendering;

/// <summary>The camera stands at the origin and looks along +z.</summary>
public sealed class WorldDrawListTests : IDisposable
{
    /// <summary>
    /// Fields are initialised from top to bottom, so the host exists before the camera's object is
    /// made.
    /// </summary>
    private readonly HeadlessHost game = new();
    private readonly WorldDrawList list = new();
    private readonly Camera camera = new SceneObject("Camera").Add(new Camera());

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_projection_puts_a_point_where_the_camera_says_it_is()
    {
        camera.Transform.Position = new Vector3(3, 2, 1);
        camera.Transform.Rotation = Rotations.FromAngles(20, 70);
        var point = camera.Transform.ToWorld(new Vector3(2, 1, 9));

        var clip = Vector4.Transform(new Vector4(point, 1), Draw().View.ViewProjection);

        // Dividing by W gives -1 to 1 across the picture, which is mapped to 0 to 1 and then to
        // pixels. The point lies to the right of and above the line of sight, so X and Y must both
        // be positive.
        var pixel = (clip.AsVector2() / clip.W + Vector2.One) / 2 * game.Host.ScreenSize;
        Assert.True(clip is { X: > 0, Y: > 0 } && MathF.Abs(clip.Z) < clip.W);
        Assert.InRange(Vector2.Distance(pixel, camera.ToScreen(point).AsVector2()), 0, 0.01f);
    }

    /// <summary>
    /// Position alone does not decide. The box of 12 at x = 14 reaches into view, and the box of 30
    /// behind the camera encloses it. At 600 a box of 50 looks as large as one of 0.83 at 10, so it
    /// is left out for its distance and not its size.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, true)]
    [InlineData(0, -10, 1, false)]
    [InlineData(14, 10, 1, false)]
    [InlineData(14, 10, 12, true)]
    [InlineData(0, -10, 30, true)]
    [InlineData(0, 600, 50, false)]
    [InlineData(0, 10, 0.1f, true)]
    [InlineData(0, 100, 0.1f, false)]
    public void Only_shapes_in_view_and_large_enough_to_see_are_drawn(float x, float z, float size, bool isDrawn)
    {
        Put(Primitive.Box, new Vector3(x, 0, z), new Vector3(size));

        Assert.Equal(isDrawn ? 1 : 0, Opaque().Count);
    }

    [Fact]
    public void A_shape_loses_detail_with_distance_and_goes_when_its_object_is_hidden()
    {
        var ball = Put(Primitive.Sphere, Vector3.Zero, Vector3.One).Object;
        // Select is lazy: the ball is moved and drawn only as the assertion below reads the
        // details. Hiding the ball before that would make each draw come up empty.
        var details = new[] { 2, 6, 15, 40, 90, 150 }.Select(distance =>
        {
            ball.Transform.Position = Vector3.UnitZ * distance;
            return Assert.Single(Opaque()).Mesh.Detail;
        });

        Assert.Equal([5, 4, 3, 2, 1, 0], details);
        ball.SetActive(false);
        Assert.Empty(Opaque());
    }

    /// <summary>
    /// Detail goes by distance divided by scale: 6 at half scale counts as 12, and 15 at full scale
    /// stays 15.
    /// </summary>
    [Theory]
    [InlineData(6, 0.5f, 12)]
    [InlineData(15, 0.5f, 30)]
    [InlineData(40, 0.5f, 80)]
    [InlineData(15, 1, 15)]
    public void A_picture_drawn_smaller_gives_a_shape_the_detail_of_one_farther_off(
        float distance, float scale, float sameDetailAt)
    {
        var ball = Put(Primitive.Sphere, Vector3.UnitZ * sameDetailAt, Vector3.One).Object;
        int expected = Assert.Single(Opaque()).Mesh.Detail;
        ball.Transform.Position = Vector3.UnitZ * distance;

        Assert.Equal(expected, Assert.Single(Opaque(scale)).Mesh.Detail);
    }

    [Fact]
    public void A_shape_small_on_screen_is_drawn_though_the_picture_is_drawn_smaller()
    {
        // A tenth of a unit is drawn out to about 25 units; counted in the pixels drawn, it would go at half that.
        Put(Primitive.Sphere, Vector3.UnitZ * 20, new Vector3(0.1f));

        Assert.Single(Opaque(scale: 0.5f));
    }

    [Fact]
    public void A_body_thrown_into_view_is_drawn_though_its_object_stays_behind_the_camera()
    {
        var model = new ModelDefinition(
            "doll",
            [new ModelJoint("Hips", ModelDefinition.Root, Vector3.UnitY)],
            [new ModelShape(Primitive.Box, 0, 0, Vector3.UnitX, Quaternion.Identity, Vector3.One)],
            [new Paint(Color.Red)]);
        var doll = ModelRenderer.Attach(At(new Vector3(0, 0, -20)), model);

        // The joint is set in world space, away from its object at z = -20. Turned by 90 degrees,
        // the shape's offset of 1 along x points to -z, which puts its centre at 9.
        doll.Joints[0].Position = new Vector3(0, 0, 10);
        doll.Joints[0].Rotation = Rotations.FromYaw(90);

        Assert.InRange(Vector3.Distance(new Vector3(0, 0, 9), Assert.Single(Opaque()).Shape.Center), 0, 1e-4f);
    }

    [Fact]
    public void Faded_materials_are_drawn_by_queue_and_then_from_back_to_front()
    {
        // The box at 30 is the farthest but has the higher queue, so it is drawn last. The one
        // with queue 2000 goes with the opaque shapes in spite of its alpha.
        foreach (var (z, queue) in new[] { (10, 3000), (30, 3001), (20, 3000), (5, 3000), (15, 2000) })
        {
            var material = Put(Primitive.Box, Vector3.UnitZ * z, Vector3.One).Materials[0];
            material.SetColor("_Color", Color.Red.WithAlpha(0.5f));
            material.RenderQueue = queue;
        }

        // The copy is needed because Opaque draws again below and refills the list.
        var shapes = Draw().Shapes.Transparent.InOrder.ToArray();

        Assert.Equal([20, 10, 5, 30], shapes.Select(entry => entry.Shape.Center.Z));
        Assert.All(shapes, entry => Assert.Equal(0.5f, entry.Shape.Color.A));
        Assert.Equal(15, Assert.Single(Opaque()).Shape.Center.Z);
    }

    /// <summary>
    /// The point beside the pad is 0.9 off its centre on both axes, so it is inside the pad's
    /// bounding square but about 1.27 from the centre of a disc of radius 1. The ramp climbs 4 over
    /// a length of 8 from z = 16, hence a height of 1 at z = 18 and a tilt of -0.5.
    /// </summary>
    [Theory]
    [InlineData("on the ground", -6, 0, 20, 0, 0)]
    [InlineData("in mid-jump", -6, 1.3f, 20, 0, 0)]
    [InlineData("sunk into a round pad", 6, 0, 20, 0.2f, 0)]
    [InlineData("beside that pad", 6.9f, 0, 20.9f, 0, 0)]
    [InlineData("upstairs", 0, 4, 28, 4, 0)]
    [InlineData("under the upper floor", 0, 0, 28, 0, 0)]
    [InlineData("on the ramp", 0, 1, 18, 1, -0.5f)]
    public void A_ground_shadow_lies_on_the_surface_under_its_owner(
        string where, float x, float y, float z, float height, float tilt)
    {
        Put(Primitive.Box, new Vector3(0, -0.5f, 0), new Vector3(800, 1, 800)).IsScenery = true;
        Put(Primitive.Cylinder, new Vector3(6, 0.1f, 20), new Vector3(2, 0.2f, 2)).IsScenery = true;
        Put(Primitive.Wedge, new Vector3(0, 2, 20), new Vector3(3, 4, 8)).IsScenery = true;
        Put(Primitive.Box, new Vector3(0, 3.9f, 28), new Vector3(8, 0.2f, 8)).IsScenery = true;
        At(new Vector3(x, y, z)).Add(new GroundShadow());

        var shadow = Assert.Single(Draw().Shadows.ToArray());

        // For a plane that rises along z, Z / Y of its normal is minus the slope. The shadow
        // floats just above the surface, by less than 0.05.
        var normal = Vector3.Cross(shadow.Up, shadow.Across);
        Assert.True(shadow.Center.Y - height is > 0 and < 0.05f, $"The shadow {where} is at {shadow.Center}.");
        Assert.True(normal.Y > 0);
        Assert.Equal(tilt, normal.Z / normal.Y, 1e-3f);
    }

    [Fact]
    public void A_ground_shadow_follows_its_owner_and_the_scenery_under_it()
    {
        Put(Primitive.Box, new Vector3(0, -0.5f, 0), new Vector3(800, 1, 800)).IsScenery = true;
        var floor = Put(Primitive.Box, new Vector3(0, 3.9f, 28), new Vector3(8, 0.2f, 8));
        floor.IsScenery = true;
        var owner = At(new Vector3(0, 0, 20));
        owner.Add(new GroundShadow());

        // The second draw changes nothing and must give the same height.
        Assert.Equal([0, 0], new[] { Height(), Height() });
        owner.Transform.Position = new Vector3(0, 4, 28);
        Assert.Equal(4, Height());
        // The owner stays where it is, so the shadow can only drop to the ground if the change in
        // scenery is noticed.
        floor.Object.SetActive(false);
        Assert.Equal(0, Height());

        // Rounding to one decimal removes the small gap between shadow and surface.
        float Height() => MathF.Round(Assert.Single(Draw().Shadows.ToArray()).Center.Y, 1);
    }

    /// <summary>
    /// The first wall ends at x = -3 and the second begins at -5. The line to the sphere at x = -8,
    /// z = 20 crosses z = 10 at x = -4, in the gap. The sphere at y = 4 shows its upper part over
    /// walls 2 high. The line to the one at x = 14 meets the side wall at about z = 5.
    /// </summary>
    [Theory]
    [InlineData("behind the wall", 0, 0, 20, false)]
    [InlineData("before the wall", 0, 0, 9, true)]
    [InlineData("peeping over it", 0, 4, 20, true)]
    [InlineData("seen through the doorway", -8, 0, 20, true)]
    [InlineData("behind the wall that runs past the camera", 14, 0, 18, false)]
    public void What_scenery_wholly_hides_is_left_out(string where, float x, float y, float z, bool isDrawn)
    {
        Put(Primitive.Box, new Vector3(0, 0, 10), new Vector3(6, 4, 0.4f)).IsScenery = true;
        Put(Primitive.Box, new Vector3(-8, 0, 10), new Vector3(6, 4, 0.4f)).IsScenery = true;
        Put(Primitive.Box, new Vector3(4, 0, 0), new Vector3(0.4f, 4, 20)).IsScenery = true;
        Put(Primitive.Sphere, new Vector3(x, y, z), Vector3.One);

        Assert.True(isDrawn == Opaque().Any(entry => entry.Mesh.Primitive == Primitive.Sphere), where);
    }

    [Theory]
    [InlineData("between camera and subject", 0, 4, true)]
    [InlineData("brushing past the camera", 2, 1, true)]
    [InlineData("beside the line of sight", 2, 4, false)]
    [InlineData("beyond the subject", 0, 9, false)]
    public void Scenery_that_gives_way_is_faint_only_while_it_spoils_the_view(
        string where, float x, float z, bool isFaint)
    {
        var subject = Put(Primitive.Sphere, Vector3.UnitZ * 7, Vector3.One);
        var follower = At(Vector3.Zero).Add(new Camera { Subject = subject.Transform });
        var hedge = Put(Primitive.Box, new Vector3(x, 0, z), new Vector3(2, 2, 1));
        (hedge.GivesWay, hedge.IsScenery) = (true, true);

        Watch(follower);
        // The pattern test binds more tightly than the comparison, so this compares isFaint with
        // whether there is exactly one faint shape of less than half alpha.
        Assert.True(isFaint == list.Shapes.Faint.InOrder is [{ Shape.Color.A: < 0.5f }], where);
        // The hedge at z = 4 covers the whole sphere on screen, so scenery that gives way must not
        // count as hiding what is behind it.
        Assert.True(subject.WasDrawnLately);

        hedge.Transform.Position = new Vector3(4, 0, 12);
        Watch(follower);
        Assert.True(list.Shapes.Faint.InOrder.IsEmpty);
    }

    [Fact]
    public void A_label_written_on_scenery_that_gives_way_fades_with_it()
    {
        var subject = Put(Primitive.Sphere, Vector3.UnitZ * 7, Vector3.One);
        var follower = At(Vector3.Zero).Add(new Camera { Subject = subject.Transform });
        var board = Put(Primitive.Box, Vector3.UnitZ * 4, new Vector3(6, 2, 1));
        (board.GivesWay, board.IsScenery) = (true, true);
        // The label hangs 0.1 before the board's front face and well to the side of the subject.
        // It fades because its board does, not because of its own place.
        Label(new Vector3(2, 0, 3.4f), "a").Board = board;

        Watch(follower);
        Assert.True(list.Glyphs is [.., { Color.A: < 0.5f }]);

        // The line to the new place passes the board's depth at x = -4.5 and beyond, clear of its
        // edge at -3, so board and label have to come back.
        subject.Transform.Position = new Vector3(-9, 0, 7);
        Watch(follower);
        Assert.True(list.Glyphs is [.., { Color.A: > 0.9f }]);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(2, false)]
    public void A_figure_that_fades_near_the_eye_is_faint_only_while_the_camera_is_up_against_it(
        float gap, bool isFaint)
    {
        // The box is 1 deep, so adding half of that puts its near face at the given gap from the
        // eye.
        var figure = Put(Primitive.Box, Vector3.UnitZ * (gap + 0.5f), Vector3.One);
        figure.FadesNearEye = true;

        Watch(camera);
        Assert.Equal(isFaint, list.Shapes.Faint.InOrder is [{ Shape.Color.A: < 0.5f }]);

        figure.Transform.Position = Vector3.UnitZ * 6;
        Watch(camera);
        Assert.True(list.Shapes.Faint.InOrder.IsEmpty);
    }

    [Fact]
    public void Scenery_is_drawn_as_it_would_be_if_it_could_move()
    {
        var random = new Random(3);
        var props = Enumerable.Range(0, 80).Select(i =>
        {
            var where = new Vector3(random.Next(-60, 60), random.Next(-2, 3), random.Next(-30, 90));
            // The remainder runs through the eleven primitives in turn, so that each shape occurs
            // with several turns and scales.
            var prop = Put((Primitive)(i % 11), where, new Vector3(0.2f + random.NextSingle() * 0.6f));
            prop.Transform.Rotation = Rotations.FromAngles(random.Next(-40, 40), random.Next(360));
            prop.Transform.LocalScale = new Vector3(1 + i % 3 * 0.5f);
            return prop;
        }).ToArray();
        camera.Transform.Rotation = Rotations.FromAngles(5, 15);

        string[] moving = Drawn();
        foreach (var prop in props)
            prop.IsScenery = true;

        Assert.Equal(moving, Drawn());
        // A count between 20 and 70 out of 80 shows that some props were left out and plenty
        // drawn; otherwise two equal lists would prove little.
        Assert.InRange(moving.Length, 20, 70);

        // Sorting makes the comparison independent of order, which may differ between scenery and
        // things that move.
        string[] Drawn() => [.. Opaque().Select(entry => $"{entry.Mesh} {entry.Shape}").Order()];
    }

    [Fact]
    public void Scenery_that_comes_to_give_way_is_drawn_once_and_can_then_move()
    {
        var hedge = Put(Primitive.Box, Vector3.UnitZ * 9, Vector3.One);
        hedge.IsScenery = true;
        // This draw takes the hedge in as fixed scenery. When it comes to give way, that entry has
        // to go, or the hedge would show twice or at its old place.
        Assert.Single(Opaque());

        hedge.GivesWay = true;
        hedge.Transform.Position = new Vector3(1, 0, 9);

        Assert.Equal(1, Assert.Single(Opaque()).Shape.Center.X);
    }

    [Fact]
    public void Scenery_is_worked_out_anew_only_when_some_of_it_comes_or_goes()
    {
        var wall = Put(Primitive.Box, Vector3.UnitZ * 9, Vector3.One);
        wall.IsScenery = true;
        var scenery = Draw().Scenery;

        Put(Primitive.Box, Vector3.UnitZ * 5, Vector3.One).Object.SetActive(false);
        // A box that is not scenery has come and gone, so the very same scenery object must still
        // be in use.
        Assert.Same(scenery, Draw().Scenery);
        Assert.Single(Shapes(scenery.Casters));

        wall.Object.SetActive(false);
        Assert.Empty(Shapes(Draw().Scenery.Casters));
    }

    [Fact]
    public void A_label_reads_left_to_right_from_its_front_and_is_not_seen_from_behind()
    {
        var label = Label(new Vector3(0, 0, 10), "a<color=#FF0000>b</color>");

        // The left side is evaluated first, so its Draw fills the list from which the right side
        // then reads. The colour tag yields no glyphs of its own, which makes these two the
        // letters a and b.
        var (first, second) = (Draw().Glyphs[^2], list.Glyphs[^1]);

        Assert.True(first.Across.X > 0 && first.Up.Y > 0 && first.Center.X < second.Center.X);
        Assert.Equal((Color.White, Color.Red), (first.Color, second.Color));
        // Label turns its owner by 180 degrees to face the camera; without that turn the camera is
        // behind the text.
        label.Transform.Rotation = Quaternion.Identity;
        Assert.True(Draw().Glyphs.IsEmpty);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(10, 1, 1)]
    [InlineData(23, 0.1f, 0.9f)]
    [InlineData(26, 0, 0)]
    public void A_label_fades_out_far_away_and_right_before_the_camera(float distance, float least, float most)
    {
        Label(Vector3.UnitZ * distance, "a");

        // No glyph at all counts as an alpha of 0. One draw is enough, as this fade depends on
        // distance and not on time.
        Assert.InRange(Draw().Glyphs is [.., var letter] ? letter.Color.A : 0, least, most);
    }

    [Fact]
    public void A_stack_of_labels_gives_way_while_a_nearer_one_covers_it()
    {
        var near = Label(new Vector3(0, 0, 8), "near", stacked: true);
        Label(new Vector3(0, 0, 12), "covered", stacked: true);
        Label(new Vector3(5, 0, 16), "aside", stacked: true);

        // The depths come in drawing order, the farthest first. The label at 12 is missing because
        // the one at 8 stands right before it.
        Assert.Equal([16, 8], DepthsOfSettledLabels());
        near.Transform.Position = new Vector3(-4, 0, 8);
        Assert.Equal([16, 12, 8], DepthsOfSettledLabels());
    }

    [Fact]
    public void Near_the_camera_a_label_stops_growing_on_screen_and_its_stack_shrinks_together()
    {
        var name = Label(Vector3.Zero, "Name", stacked: true);
        var detail = name.Object.AddChild("Detail", Vector3.UnitY * 0.4f).Add(new WorldLabel { Text = "$5", Size = 0.2f });

        var far = OnScreen(12);
        foreach (float distance in new[] { 2.2f, 3, 4.5f })
        {
            var near = OnScreen(distance);
            // The height on screen grows as 1 / distance, so this limit is the height the label
            // would have at 5.5. Nearer than that it may not grow any further.
            Assert.InRange(near.Height, 0, far.Height * 12 / 5.5f);
            // The gap has to shrink by the same factor as the letters, within one percent, or the
            // two lines would drift apart or overlap.
            Assert.InRange(near.Gap / near.Height, far.Gap / far.Height * 0.99f, far.Gap / far.Height * 1.01f);
        }

        // At 8 the limit is not yet reached, so the label is 12 / 8 = 1.5 times as high as at 12.
        Assert.InRange(OnScreen(8).Height, far.Height * 1.49f, far.Height * 1.51f);

        // The height of the name's lowest glyph and the gap from it to the line above, as shares of the picture.
        (float Height, float Gap) OnScreen(float distance)
        {
            name.Object.Transform.Position = Vector3.UnitZ * distance;
            for (int frame = 0; frame < 30; frame++)
                Draw();
            var glyphs = list.Glyphs.ToArray().OrderBy(glyph => glyph.Center.Y).ToArray();
            var (letter, above) = (glyphs[0], glyphs[^1]);
            // At depth z the picture is 2 * slope * z units high, so this factor turns a length at
            // that depth into a share of the picture.
            float share = 1 / (2 * list.View.Slope.Y * letter.Center.Z);
            return (letter.Up.Length() * share, (above.Center.Y - letter.Center.Y) * share);
        }
    }

    [Theory]
    [InlineData(0, 6, false)]
    [InlineData(0.5f, 6, false)]
    [InlineData(3, 6, true)]
    [InlineData(0, 14, true)]
    public void A_label_in_front_of_the_camera_s_subject_gives_way_to_it(float x, float z, bool isShown)
    {
        var subject = At(new Vector3(0, 0, 10));
        var follower = new SceneObject("Follower").Add(new Camera { Subject = subject.Transform });
        var lone = Label(new Vector3(x, 0.5f, z), "lock");
        Label(new Vector3(x, -0.5f, z), "toy", stacked: true);

        Watch(follower);
        // The two texts have seven letters together, and each letter has two entries among the
        // glyphs.
        Assert.Equal(isShown ? 2 * 7 : 0, list.Glyphs.Length);

        // Moved well to the side, the label no longer stands before the subject and has to show,
        // even if it had faded out before.
        lone.Object.Transform.Position = new Vector3(6, 0, z);
        Watch(follower);
        Assert.False(list.Glyphs.IsEmpty);
    }

    [Fact]
    public void Collecting_a_frame_makes_no_garbage()
    {
        Put(Primitive.Box, new Vector3(0, -1, 0), new Vector3(99, 1, 99)).IsScenery = true;
        for (int z = 5; z < 40; z++)
        {
            var toy = Put(Primitive.Sphere, Vector3.UnitZ * z, Vector3.One);
            // Toys at odd depths get a queue 1000 higher than the others, so the collection has
            // two different queues to deal with.
            toy.Materials[0].RenderQueue += z % 2 * 1000;
            toy.Object.Add(new GroundShadow());
            Label(new Vector3(z % 7, 2, z), "<rainb>toy</rainb>", stacked: true);
        }

        // Runs the scene until labels and fades have settled, so that the measurement below covers
        // a steady frame and not the first one.
        DepthsOfSettledLabels();

        Assert.Equal(0, Garbage.BytesOf(() => list.Collect(camera)));
    }

    [Fact]
    public void A_label_that_comes_back_with_another_text_lays_it_out_without_garbage()
    {
        // As a pooled toy's labels do when it walks the lane again as another toy.
        string[] texts = ["Dot", "$2.6K", "Grumblegear Junior", "<color=#FDFF01>Legendary</color>", "$22/S"];
        var labels = Enumerable.Range(0, texts.Length)
            .Select(i => Label(new Vector3(2 * i - 4, 1, 8), texts[i], stacked: i % 2 == 0))
            .ToArray();
        DepthsOfSettledLabels();

        // Each turn passes the texts on by one place, so that in four turns each label shows each
        // of the other four texts once.
        for (int turn = 1; turn < texts.Length; turn++)
        {
            for (int i = 0; i < labels.Length; i++)
                labels[i].Text = texts[(i + turn) % texts.Length];
            // The count starts after the texts are set, so only the collection, with the layout it
            // does, is measured, and only on this thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            list.Collect(camera);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>Long enough for anything that fades to have finished.</summary>
    private void Watch(Camera viewer)
    {
        for (int frame = 0; frame < 30; frame++)
        {
            // The frame has to run before the collection, since it is what moves time on for the
            // fades.
            game.RunFrame();
            list.Collect(viewer);
        }
    }

    private static SceneObject At(Vector3 position) => new("Thing") { Transform = { Position = position } };

    private static ModelRenderer Put(Primitive primitive, Vector3 position, Vector3 size)
    {
        // The shape hangs directly on the model's root, so the object's own position and turn
        // place it and no joints are needed.
        var shape = new ModelShape(primitive, ModelDefinition.Root, 0, Vector3.Zero, Quaternion.Identity, size);
        return ModelRenderer.Attach(At(position), new ModelDefinition("shape", [], [shape], [new Paint(Color.Red)]));
    }

    private static WorldLabel Label(Vector3 position, string text, bool stacked = false)
    {
        var owner = At(position);
        owner.Transform.Rotation = Rotations.FromYaw(180);
        // The stack is added before the label, so it is already there when the label joins the
        // object.
        if (stacked)
            owner.Add(new LabelStack());
        return owner.Add(new WorldLabel { Text = text, Size = 0.3f });
    }

    private static IEnumerable<(MeshId Mesh, ShapeInstance Shape)> Shapes(ShapeBatches batches) =>
        Enumerable.Range(0, MeshId.Count).Select(MeshId.FromIndex)
            .SelectMany(mesh => batches[mesh].ToArray(), (mesh, shape) => (mesh, shape));

    private WorldDrawList Draw(float scale = 1)
    {
        // Runs a frame first, so that changes made by the test are in place. The list returned is
        // the shared one, and the next call overwrites it.
        game.RunFrame();
        list.Collect(camera, scale);
        return list;
    }

    private List<(MeshId Mesh, ShapeInstance Shape)> Opaque(float scale = 1)
    {
        var shapes = Draw(scale).Shapes;
        // Joins the four opaque groups, so a test need not know which of them a shape falls into.
        // Transparent and faint shapes are left out.
        return [.. new[] { shapes.Walls, shapes.Ground, shapes.Shiny, shapes.Matte }.SelectMany(Shapes)];
    }

    private float[] DepthsOfSettledLabels()
    {
        for (int frame = 0; frame < 30; frame++)
            Draw();
        // Glyphs of one label share a depth, so rounding and Distinct leave one number for each
        // label, in the order of drawing.
        return [.. list.Glyphs.ToArray().Select(glyph => MathF.Round(glyph.Center.Z)).Distinct()];
    }
}
