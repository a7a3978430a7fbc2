namespace PlayTown.Game.Outdoor.Park;

/// <summary>The doors of the ride cabins: each tap swings one open or shut.</summary>
public class Door : Behaviour
{
    public List<Doorimage> doorItems = new();
    public string sceneName = "";

    public override void OnStart() => sceneName = Engine.Scenes.ActiveName;

    public void DoorClicked(int Index)
    {
        var door = doorItems[Index];
        if (door.close!.Object.ActiveInHierarchy)
        {
            door.close.Object.SetActive(false);
            door.open!.Object.SetActive(true);
        }
        else
        {
            door.close.Object.SetActive(true);
            door.open!.Object.SetActive(false);
        }
    }
}

/// <summary>One door: its open and its closed picture.</summary>
public sealed class Doorimage
{
    public Image? open;
    public Image? close;
}
