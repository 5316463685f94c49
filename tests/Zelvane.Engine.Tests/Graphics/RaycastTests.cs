/*
 * Casts rays along z at two boxes, one behind the other on different layers, and checks which is
 * hit and how far away. The constructor builds the scene that both tests share.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Graphics;

public sealed class RaycastTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly BoxCollider _near = new(Vector3.One) { Layer = 1 };
    private readonly BoxCollider _far = new(new Vector3(4, 4, 1)) { Layer = 2 };

    /// <summary>
    /// Near spans 0.5 to each side and its face is at 4.5. Far is doubled by its scale: it spans 4
    /// to each side and its face is at 9, so a ray at x = 3 meets it and one at x = 5 passes both.
    /// </summary>
    public RaycastTests() => _stage.Add(new SceneObject("Space").With(new WorldSpace()).Holding(
        new SceneObject("Near").With(_near).Moved(0, 0, 5),
        new SceneObject("Far").With(_far).Moved(0, 0, 10).Scaled(2)));

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0f, Raycasts.AllLayers, "Near", 4.5f)]
    [InlineData(0f, 1u << 2, "Far", 9)]
    [InlineData(3f, Raycasts.AllLayers, "Far", 9)]
    [InlineData(5f, Raycasts.AllLayers, null, 0)]
    [InlineData(0f, 1u << 7, null, 0)]
    public void A_ray_hits_the_nearest_box_on_the_layers_it_looks_at(float x, uint layers, string? hit, float distance)
    {
        var found = Raycasts.Cast(new Ray(new Vector3(x, 0, 0), Vector3.UnitZ), layers);

        Assert.Equal(hit, found?.Object.Name);
        if (found is { } some)
            Assert.Equal(distance, some.Distance, 0.01f);
    }

    [Fact]
    public void A_ray_that_points_away_or_falls_short_hits_nothing()
    {
        Assert.Null(Raycasts.Cast(new Ray(Vector3.Zero, -Vector3.UnitZ)));
        // The limit of 4 ends just short of the near face at 4.5.
        Assert.Null(Raycasts.Cast(new Ray(Vector3.Zero, Vector3.UnitZ), maxDistance: 4));
    }
}
