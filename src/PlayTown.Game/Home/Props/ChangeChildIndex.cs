namespace PlayTown.Game.Home;

/// <summary>Puts this object in front of or behind a net among their siblings, by where the net is.</summary>
public class ChangeChildIndex : Behaviour
{
    public Transform? parent;
    public SceneObject? net;
    public int myLayer, netLayer;

    public void ChangeLayer()
    {
        if (parent == null) return;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i).Object;
            if (c == Object) myLayer = i;
            if (c == net) netLayer = i;
        }
        switch (netLayer)
        {
            case 2: Transform.SetAsLastSibling(); break;
            case 1 when myLayer == 0: Transform.SetAsLastSibling(); break;
            case 1 when myLayer == 2: Transform.SetAsFirstSibling(); break;
            case 0: Transform.SetAsFirstSibling(); break;
        }
    }
}
