namespace FiveDays.Game;

/// <summary>Merges its object's and shown children's meshes into one, for drawing only.</summary>
public class CombineMesh2 : MeshCombiner
{
    protected override bool Solid => false;
}
