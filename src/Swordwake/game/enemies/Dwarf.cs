namespace Game.Enemies;

public class Dwarf : Enemy
{
}
