namespace PrimalScope.Engine.Tests.Physics;

public sealed class BroadPhaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Moving colliders are refitted in place; only colliders that come and go loosen the tree enough to rebuild it.
    [Fact]
    public void MovingCollidersDoNotCountTowardsARebuildButNewOnesDo()
    {
        var balls = new List<Transform>();
        _host.RegisterScene("s", () =>
        {
            for (var i = 0; i < 40; i++)
            {
                var go = new GameObject($"ball {i}");
                go.Transform.Position = new Vector3(i * 3f, 0f, 0f);
                go.AddComponent<SphereCollider>();
                balls.Add(go.Transform);
            }
        });
        _host.LoadScene("s");
        var tree = _host.Engine.Physics.Tree;
        var settled = tree.InsertsSinceRebuild;

        for (var step = 1; step <= 20; step++)
        {
            foreach (var ball in balls) ball.Position += new Vector3(0f, 0f, 5f);
            _host.Step();
        }
        Assert.Equal(settled, tree.InsertsSinceRebuild);

        new GameObject("newcomer").AddComponent<SphereCollider>();
        _host.Step();
        Assert.Equal(settled + 1, tree.InsertsSinceRebuild);
    }
}
