namespace FiveDays.Game;

/// <summary>Merges its object's and shown children's meshes into one, which also becomes a solid mesh collider.</summary>
public class CombineMesh : MeshCombiner
{
    protected override bool Solid => true;
}
