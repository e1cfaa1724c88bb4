/*
 * Builds small scenes of cameras, props, skinned bodies, effects and interface panels, and checks
 * the lists the engine hands to its renderer. The helpers create objects directly, mostly without
 * a scene. Drawn or a host step then produces a frame, and the assertions read that frame back
 * from the recording renderer. Plain props are expected in Opaque, instanced ones in Batches,
 * skinned ones in SkinBatches and see-through ones in Transparent, so a test picks a path by how
 * it sets an object up.
 */
namespace PrimalScope.Engine.Tests.Rendering;

/// <summary>What the engine decides each camera draws, read through the headless host's recording renderer.</summary>
public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// The box meshes here share the same geometry and differ only in name, so a test can tell from
    /// the name which level was chosen.
    /// </summary>
    private static readonly Mesh Box = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("box");
    private static readonly Mesh CoarseBox = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("coarse box");

    private readonly HeadlessHost _host = new(new HeadlessOptions { WindowWidth = 1280, WindowHeight = 720 });

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(string name, float depth = 0f, int mask = -1)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }

    /// <summary>
    /// Instanced decides whether the prop is drawn alone or as part of a batch. A null material is
    /// accepted, for tests that do not care about it.
    /// </summary>
    private static MeshRenderer Prop(string name, Vector3 position, int layer = 0, Material? material = null, bool instanced = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Box;
        renderer.SharedMaterial = material;
        renderer.Instanced = instanced;
        return renderer;
    }

    /// <summary>
    /// A square of 50 units, 100 below its parent's top edge and x from the left. Interface y grows
    /// downwards here.
    /// </summary>
    private static Image Panel(Component parent, string name, float x, Color color) =>
        Ui.Panel(parent, name, color).Place(Ui.TopLeft, new Vector2(x, 100f), new Vector2(50f, 50f));

    private System.Drawing.RectangleF? WorldWindow() => _host.Renderer.Frame.WorldWindow;

    /// <summary>
    /// Each call runs one more frame, so changes made since the last call take effect and older
    /// results no longer describe the scene. A camera missing from the frame fails here by name
    /// instead of as a null later on.
    /// </summary>
    private CameraDraw Drawn(Camera camera)
    {
        _host.Step();
        return _host.Renderer.For(camera) ?? throw new InvalidOperationException($"camera '{camera.Name}' drew nothing");
    }

    [Fact]
    public void CamerasComeInDepthOrderWithTheirClearModesAndMasks()
    {
        var top = MakeCamera("top", depth: 2f, mask: 1 << 9);
        top.ClearFlags = CameraClearFlags.DepthOnly;
        var first = MakeCamera("first", depth: 0f);
        var tie = MakeCamera("tie", depth: 0f);
        tie.ClearFlags = CameraClearFlags.SolidColor;
        tie.BackgroundColor = Color.Red;
        var off = MakeCamera("off", depth: 1f);
        off.Enabled = false;
        _host.Step();

        var cameras = _host.Renderer.Frame.Cameras.ToArray();
        // Sorted by depth, lowest first, although "top" was made first. "first" and "tie" share
        // depth 0 and keep their order of creation, and the disabled camera is absent.
        Assert.Equal(["first", "tie", "top"], cameras.Select(c => c.Camera.Name));
        Assert.Equal([CameraClearFlags.Skybox, CameraClearFlags.SolidColor, CameraClearFlags.DepthOnly], cameras.Select(c => c.ClearFlags));
        Assert.Equal(Color.Red, cameras[1].ClearColor);
        Assert.Equal(1 << 9, cameras[2].CullingMask);
        Assert.Null(_host.Renderer.For(off));
    }

    /// <summary>
    /// What the row shows, position, layer and whether it is drawn. The limits come from the test
    /// below: layer 5 is masked out, layer 4 ends at 50 units, and the fog lets 200 units through
    /// but not 300.
    /// </summary>
    public static TheoryData<string, Vector3, int, bool> Props => new()
    {
        { "in front", new Vector3(0f, 0f, 20f), 0, true },
        { "behind the camera", new Vector3(0f, 0f, -20f), 0, false },
        { "far off to the side", new Vector3(200f, 0f, 20f), 0, false },
        { "on a layer the camera hides", new Vector3(0f, 0f, 20f), 5, false },
        { "past its layer's cull distance", new Vector3(0f, 0f, 80f), 4, false },
        { "inside its layer's cull distance", new Vector3(0f, 0f, 40f), 4, true },
        { "past where the fog hides everything", new Vector3(0f, 0f, 300f), 0, false },
        { "just inside the fog", new Vector3(0f, 0f, 200f), 0, true },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void CameraDrawsOnlyWhatItSees(string where, Vector3 position, int layer, bool drawn)
    {
        var camera = MakeCamera("view", mask: ~(1 << 5));
        // Layers left at zero fall back to the far plane, so only layer 4 gets a shorter limit.
        var distances = new float[Camera.LayerCount];
        distances[4] = 50f;
        camera.LayerCullDistances = distances;
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.01f;
        var prop = Prop("prop", position, layer);
        // Stands in the same place as the plain prop, because instanced props are culled on their
        // own way into a batch and must give the same answer.
        var instanced = Prop("instanced prop", position, layer, instanced: true);

        var draw = Drawn(camera);
        Assert.True(drawn == draw.Draws(prop.GameObject), where);
        Assert.True(drawn == draw.Draws(instanced.GameObject), where);
    }

    private static readonly Mesh MiddleBox = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("middle box");

    /// <summary>
    /// Distance, vertical field of view, whether apparent size counts, and the expected mesh. With
    /// it on, the distance is scaled by tan(fov / 2) / tan(30°) before it is compared with 50 and
    /// 120. At 15 degrees 300 becomes about 68, the middle mesh; at 90 degrees 100 becomes about
    /// 173, the coarse one. A distance equal to a threshold already takes the coarser mesh.
    /// </summary>
    public static TheoryData<float, float, bool, string> LevelsOfDetail => new()
    {
        { 10f, 60f, true, "box" },
        { 49f, 60f, true, "box" },
        { 50f, 60f, true, "middle box" },
        { 119f, 60f, true, "middle box" },
        { 150f, 60f, true, "coarse box" },
        // A sight of 15 degrees magnifies about 4.4 times: what stands at 150 looks as near as 34.
        { 150f, 15f, true, "box" },
        { 300f, 15f, true, "middle box" },
        { 600f, 15f, true, "coarse box" },
        { 150f, 15f, false, "coarse box" },
        // A wide view shows things smaller, so it drops to the coarse meshes sooner.
        { 40f, 90f, true, "middle box" },
        { 100f, 90f, true, "coarse box" },
        { 40f, 90f, false, "box" },
    };

    [Theory]
    [MemberData(nameof(LevelsOfDetail))]
    public void LevelOfDetailFollowsTheApparentSizeOfWhatIsDrawn(float distance, float fieldOfView, bool byApparentSize, string drawn)
    {
        var camera = MakeCamera("view");
        camera.FieldOfView = fieldOfView;
        // Keeps the row at 600 units inside the view, so that the far plane does not decide the
        // outcome.
        camera.FarClipPlane = 2000f;
        var prop = Prop("prop", new Vector3(0f, 0f, distance));
        var instanced = Prop("instanced prop", new Vector3(0f, 0f, distance), instanced: true);
        prop.Lods = instanced.Lods = [new MeshLod(MiddleBox, 50f), new MeshLod(CoarseBox, 120f)];
        prop.LodByApparentSize = instanced.LodByApparentSize = byApparentSize;

        var draw = Drawn(camera);
        // Single also rules out two levels of one prop being drawn together.
        Assert.Equal(drawn, Assert.Single(draw.Opaque.ToArray()).Mesh.Name);
        Assert.Equal(drawn, Assert.Single(draw.Batches.ToArray()).Mesh.Name);
    }

    [Fact]
    public void UploadsListEveryLevelOfDetailOfAForestOnce()
    {
        MakeCamera("view");
        MeshLod[] levels = [new MeshLod(MiddleBox, 50f), new MeshLod(CoarseBox, 120f)];
        // The three trees use the same mesh and the same array of levels, so they count as one
        // forest. They stand beyond 120, where only the coarse mesh is drawn, yet the finer ones
        // must be listed too.
        for (var i = 0; i < 3; i++) Prop($"tree {i}", new Vector3(i, 0f, 200f), instanced: true).Lods = levels;
        Prop("rock", new Vector3(0f, 0f, 20f)).Lods = [new MeshLod(CoarseBox, 30f)];

        _host.Step();
        // The first three names come from the forest and the last two from the rock. The rock is
        // not instanced and lists its own meshes, even ones already named.
        Assert.Equal(["box", "middle box", "coarse box", "box", "coarse box"], _host.Renderer.Frame.Meshes.ToArray().Select(m => m.Name));
    }

    [Fact]
    public void InstancedPropsShareABatchPerMeshAndMaterial()
    {
        var camera = MakeCamera("view");
        var bark = new Material(Color.Gray);
        var leaves = new Material(Color.Green);
        var trees = Enumerable.Range(0, 3).Select(i => Prop($"tree {i}", new Vector3(i, 0f, 20f), material: bark, instanced: true)).ToArray();
        var bush = Prop("bush", new Vector3(0f, 1f, 20f), material: leaves, instanced: true);
        Prop("culled tree", new Vector3(0f, 0f, -20f), material: bark, instanced: true);
        var single = Prop("single", new Vector3(0f, 2f, 20f), material: bark);

        var draw = Drawn(camera);
        // One batch for bark and one for leaves, in the order their first members were made. The
        // non-instanced prop shares the bark material but stays out.
        Assert.Equal(2, draw.Batches.Length);
        var barkBatch = draw.Batches[0];
        Assert.Same(bark, barkBatch.Material);
        Assert.Equal(trees, barkBatch.Sources.ToArray());
        // Sources and Transforms run in parallel: entry i of one belongs to entry i of the other.
        // The tree behind the camera must be missing from both.
        Assert.Equal(trees.Select(t => t.Transform.LocalToWorldMatrix), barkBatch.Transforms.ToArray());
        Assert.Equal([bush], draw.Batches[1].Sources.ToArray());
        Assert.Equal([single], draw.Opaque.ToArray().Select(s => s.Renderer));
    }

    /// <summary>
    /// Binds the mesh to the object's own transform as its only bone, so the body moves rigidly and
    /// needs no skeleton.
    /// </summary>
    private static SkinnedRenderer Body(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var skin = go.AddComponent<SkinnedRenderer>();
        skin.Mesh = mesh;
        skin.SharedMaterial = material;
        skin.Bind(go.Transform);
        return skin;
    }

    [Fact]
    public void UploadsListTheBodiesASkinnedRendererMaySwitchToOncePerHerd()
    {
        MakeCamera("view");
        var fur = new Material(Color.Gray);
        Mesh[] herdBodies = [MiddleBox, CoarseBox];
        var herd = Enumerable.Range(0, 3).Select(i => Body($"deer {i}", Box, fur, new Vector3(i, 0f, 20f))).ToArray();
        // The deer share one array, and the herd is then listed once, under its first member's
        // pose.
        foreach (var deer in herd) deer.Alternates = herdBodies;
        var bear = Body("bear", Box, fur, new Vector3(0f, 0f, -20f));
        bear.Alternates = [CoarseBox];
        Body("rabbit", Box, fur, new Vector3(2f, 0f, 20f));

        _host.Step();
        var alternates = _host.Renderer.Frame.SkinAlternates.ToArray();
        // The bear is behind the camera and still listed, since it could come into view and switch
        // mesh at any time. The rabbit has no alternates and adds nothing.
        Assert.Equal([(herd[0].Pose, "middle box"), (herd[0].Pose, "coarse box"), (bear.Pose, "coarse box")], alternates.Select(a => (a.Pose, a.Mesh.Name)));
    }

    [Fact]
    public void SkinnedBodiesShareABatchPerMeshAndMaterialEachWithItsOwnPose()
    {
        var camera = MakeCamera("view");
        var fur = new Material(Color.Gray);
        var heat = new Material(Color.White, ShadingKind.Heat);
        var ghost = new Material(Color.White.WithAlpha(0.5f), ShadingKind.Transparent);
        var herd = Enumerable.Range(0, 4).Select(i => Body($"deer {i}", Box, fur, new Vector3(i * 2f, 0f, 20f))).ToArray();
        var far = Body("far deer", CoarseBox, fur, new Vector3(0f, 0f, 80f));
        var warm = Body("warm deer", Box, heat, new Vector3(0f, 2f, 20f));
        Body("deer behind", Box, fur, new Vector3(0f, 0f, -20f));
        var blended = Body("ghost deer", Box, ghost, new Vector3(0f, 4f, 20f));

        var draw = Drawn(camera);
        // A change of mesh or of material starts a new batch. The heat material still batches,
        // while the transparent one sends its body to the sorted queue, and the deer behind the
        // camera appears nowhere.
        Assert.Equal([(Box, fur), (CoarseBox, fur), (Box, heat)], draw.SkinBatches.ToArray().Select(b => (b.Mesh, b.Material)));
        Assert.All(draw.SkinBatches.ToArray(), b => Assert.True(b.Skinned));
        var first = draw.SkinBatches[0];
        Assert.Equal(herd, first.Sources.ToArray());
        // Bodies in a batch share mesh and material but not their pose, so poses must stay in step
        // with the sources and transforms.
        Assert.Equal(herd.Select(h => h.Pose), first.Poses.ToArray());
        Assert.Equal(herd.Select(h => h.Transform.LocalToWorldMatrix), first.Transforms.ToArray());
        Assert.Equal([far], draw.SkinBatches[1].Sources.ToArray());
        Assert.Equal([warm], draw.SkinBatches[2].Sources.ToArray());
        Assert.Equal([blended], draw.Transparent.ToArray().Select(s => s.Renderer));
        Assert.Empty(draw.Batches.ToArray());

        // Each frame starts afresh: a body that walks out of view leaves its batch, one that is disabled too.
        herd[1].Transform.Position = new Vector3(0f, 0f, -30f);
        herd[2].Enabled = false;
        draw = Drawn(camera);
        // The remaining members close up and keep their order, with no gaps where the second and
        // third deer were.
        Assert.Equal([herd[0], herd[3]], draw.SkinBatches[0].Sources.ToArray());
    }

    [Fact]
    public void TransparentQueueRunsFromBackToFront()
    {
        var camera = MakeCamera("view");
        var glass = new Material(Color.White.WithAlpha(0.5f), ShadingKind.Transparent);
        // Created in mixed order, so that neither creation order nor its reverse could pass for
        // sorting by depth.
        foreach (var z in new[] { 20f, 60f, 5f, 40f }) Prop($"pane {z}", new Vector3(1f, 0f, z), material: glass);
        var opaque = Prop("wall", new Vector3(0f, 0f, 30f));

        var draw = Drawn(camera);
        Assert.Equal(["pane 60", "pane 40", "pane 20", "pane 5"], draw.Transparent.ToArray().Select(s => s.Renderer.Name));
        Assert.Equal([opaque], draw.Opaque.ToArray().Select(s => s.Renderer));
    }

    [Fact]
    public void SkinnedBodyIsPosedOnceForTheFrameAndMatchesItsSkin()
    {
        var camera = MakeCamera("view");
        // A second camera puts the body in two views of one frame, where both should be served by
        // the same pose.
        MakeCamera("second view");
        var body = new GameObject("body");
        body.Transform.Position = new Vector3(0f, 0f, 20f);
        var leg = new GameObject("leg", body.Transform);
        var skin = body.AddComponent<SkinnedRenderer>();
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One);
        skin.Mesh = builder.Build("body");
        // One bone index per vertex, and all of them 0, so the whole mesh follows the single bone
        // bound below.
        skin.Mesh.BoneIndices = Enumerable.Repeat(0, skin.Mesh.Vertices.Length).ToArray();
        skin.BindByName("leg");
        // Must come after the binding. The leg was at the body's origin when bound, so this offset
        // is a change from the bind pose and moves the vertices; set earlier, it would be part of
        // that pose and have no effect.
        leg.Transform.LocalPosition = new Vector3(0f, -2f, 0f);

        var draw = Drawn(camera);
        Assert.Empty(draw.Opaque.ToArray());
        var batch = Assert.Single(draw.SkinBatches.ToArray());
        var pose = Assert.Single(batch.Poses.ToArray());
        // The stamp matches the frame's number, so the pose is this frame's and not one left from
        // before.
        Assert.Equal(_host.Renderer.Frame.Frame, pose.Frame);
        Assert.Equal(body.Transform.LocalToWorldMatrix, Assert.Single(batch.Transforms.ToArray()));
        var n = skin.Mesh.Vertices.Length;
        var posed = new Vector3[n];
        var expected = new Vector3[n];
        pose.Apply(posed, new Vector3[n]);
        skin.Skin(expected, new Vector3[n]);
        Assert.Equal(expected, posed);
        // Posed vertices are in world space: -2 in y comes from the leg and 20 in z from the body.
        Assert.Equal(skin.Mesh.Vertices[0] + new Vector3(0f, -2f, 20f), posed[0]);
    }

    [Fact]
    public void ColourFilterIsCarriedOnlyWhenItChangesTheImage()
    {
        var camera = MakeCamera("view");
        var filter = camera.GameObject.AddComponent<ColorFilter>();
        // A filter left at its defaults would not alter the picture, so the frame carries none at
        // all.
        Assert.Null(Drawn(camera).Filter);
        filter.Tint = Color.Red;
        filter.Desaturate = 2f;
        // The desaturation of 2 is clamped to 1 on its way into the frame.
        Assert.Equal(new FilterSettings(Color.Red, 1f, 1f), Drawn(camera).Filter);
        filter.Enabled = false;
        Assert.Null(Drawn(camera).Filter);
    }

    [Fact]
    public void ParticlesAndTrailsFaceTheCameraAndFollowItsMask()
    {
        var camera = MakeCamera("view", mask: ~(1 << 3));
        var smoke = new GameObject("smoke").AddComponent<ParticleSystem>();
        smoke.Transform.Position = new Vector3(0f, 0f, 10f);
        smoke.Emit(5);
        var hidden = new GameObject("hidden smoke") { Layer = 3 }.AddComponent<ParticleSystem>();
        hidden.Emit(5);

        var draw = Drawn(camera);
        var effect = Assert.Single(draw.Effects.ToArray());
        Assert.Same(smoke, effect.Source);
        Assert.Equal(EffectShape.Quads, effect.Shape);
        // A particle is a quad of four vertices and two triangles. The live count is used because
        // the step inside Drawn could change how many remain.
        Assert.Equal(smoke.ParticleCount * 4, effect.VertexCount);
        Assert.Equal(smoke.ParticleCount * 2, effect.TriangleCount);
        // A quad facing a camera that looks along +z lies flat in one z plane.
        var quad = effect.Positions[..4].ToArray();
        Assert.All(quad, p => Assert.Equal(quad[0].Z, p.Z, 4));
    }

    [Fact]
    public void ParticlesOutOfTheCamerasViewAreLeftOut()
    {
        var camera = MakeCamera("view");
        var ahead = new GameObject("ahead").AddComponent<ParticleSystem>();
        ahead.Transform.Position = new Vector3(0f, 0f, 10f);
        ahead.Emit(5);
        var behind = new GameObject("behind").AddComponent<ParticleSystem>();
        behind.Transform.Position = new Vector3(0f, 0f, -10f);
        behind.Emit(5);

        var effects = Drawn(camera).Effects.ToArray();
        Assert.Equal(ahead.ParticleCount * 4, effects.Single(e => e.Source == ahead).VertexCount);
        // An effect outside the view keeps its entry but has no vertices, unlike one on a masked
        // layer, which is not listed.
        Assert.Equal(0, effects.Single(e => e.Source == behind).VertexCount);
    }

    [Fact]
    public void InterfaceCommandsDrawOutlinesUnderTheirImageAndSkipWhatIsClippedAway()
    {
        var canvas = Ui.Canvas();
        var framed = Panel(canvas, "framed", 100f, Color.White);
        var outline = framed.GameObject.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        Ui.Text(canvas, "label", "Hello").Place(Ui.TopLeft, new Vector2(100f, 200f), new Vector2(200f, 40f));
        var clear = Panel(canvas, "clear", 300f, Color.White.WithAlpha(0f));
        var masked = Panel(canvas, "masked area", 500f, Color.White);
        masked.GameObject.AddComponent<RectMask>();
        // Placed relative to its parent, it starts at x = 900, while the mask ends at 550, so
        // nothing of it can show.
        Panel(masked, "outside its mask", 400f, Color.White);
        _host.Step();

        var commands = _host.Renderer.Frame.InterfaceCommands.ToArray();
        // The outline adds four copies of the panel, drawn before the image so that they lie
        // beneath it. The fully transparent panel and the one outside its mask produce no command.
        Assert.Equal(["framed", "framed", "framed", "framed", "framed", "label", "masked area"], commands.Select(c => c.Graphic.Name));
        Assert.All(commands[..4], c => Assert.Equal(Color.Black.WithAlpha(1f), c.Color));
        // Four different offsets, one for each copy, while the image that follows stays at zero.
        Assert.Equal(4, commands[..4].Select(c => c.Offset).Distinct().Count());
        Assert.Equal(Vector2.Zero, commands[4].Offset);
        Assert.NotNull(commands[5].Text);
        Assert.DoesNotContain(commands, c => ReferenceEquals(c.Graphic, clear));
    }

    [Fact]
    public void TheWorldShowsOnlyThroughAFramingPictureWhileItIsDrawn()
    {
        var canvas = Ui.Canvas();
        var lens = Panel(canvas, "lens", 100f, Color.White);
        lens.FramesWorld = true;
        _host.Step();
        Assert.Equal(new System.Drawing.RectangleF(100f, 100f, 50f, 50f), WorldWindow());

        // Partly off the window: only the part on screen frames the world.
        lens.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(-20f, 100f);
        _host.Step();
        // The panel spans -20 to 30 in x, so clipping to the window leaves 30 of its 50 units.
        Assert.Equal(new System.Drawing.RectangleF(0f, 100f, 30f, 50f), WorldWindow());

        lens.GameObject.SetActive(false);
        _host.Step();
        // With no framing picture on show there is no window at all, which differs from an empty
        // rectangle. Switching off the object and switching off only the component must both lead
        // here.
        Assert.Null(WorldWindow());
        lens.GameObject.SetActive(true);
        lens.Enabled = false;
        _host.Step();
        Assert.Null(WorldWindow());
    }

    [Fact]
    public void CamerasCullWhatLiesOutsideTheWorldWindow()
    {
        var camera = MakeCamera("view");
        // The camera looks along +z from the origin; at 20 units the view is about ±20 wide and ±11.5 high.
        var middle = Prop("middle", new Vector3(0f, 0f, 20f));
        var side = Prop("side", new Vector3(-15f, 0f, 20f));
        var above = Prop("above", new Vector3(0f, 9f, 20f));
        // Without a window the side prop is in view, so its absence further down can only be due
        // to the window.
        Assert.True(Drawn(camera).Draws(side.GameObject));

        // A window over the middle third of the window's width, in its top third.
        var lens = Ui.Panel(Ui.Canvas(), "lens", Color.White).Place(Ui.Top, Vector2.Zero, new Vector2(1280f / 3f, 240f));
        lens.FramesWorld = true;
        var draw = Drawn(camera);
        Assert.True(draw.Draws(above.GameObject));
        Assert.False(draw.Draws(middle.GameObject));
        Assert.False(draw.Draws(side.GameObject));
    }

    [Fact]
    public void NewSceneIsPreparedWithItsClosedPanelsInTheFrameThatBuiltIt()
    {
        _host.RegisterScene("hud", () =>
        {
            var canvas = Ui.Canvas();
            Panel(canvas, "shown", 10f, Color.White);
            var closed = Panel(canvas, "closed panel", 200f, Color.White);
            Ui.Text(closed, "closed label", "Paused");
            // Closed while the scene is being built, so neither the panel nor its label has ever
            // been drawn when the scene is prepared.
            closed.GameObject.SetActive(false);
        });
        // Read before the load is requested, because the count is compared with what it was before
        // this scene.
        var before = _host.Renderer.ScenesPrepared;
        SceneManager.LoadScene("hud");
        _host.Step();

        Assert.Equal(before + 1, _host.Renderer.ScenesPrepared);
        // Closed panels and their children are prepared too, so opening one later finds its
        // graphics ready.
        Assert.Equal(["shown", "closed panel", "closed label"], _host.Renderer.PreparedGraphics.Select(g => g.Name));
        _host.Step();
        Assert.Equal(["shown"], _host.Renderer.Frame.InterfaceCommands.ToArray().Select(c => c.Graphic.Name));
        // Preparation belongs to the scene's first frame only. The next one draws the open panel
        // and has nothing left to preload.
        Assert.True(_host.Renderer.Frame.InterfacePreloads.IsEmpty);
    }
}
