/// <summary>The roster line-up of the main menu.</summary>
public partial class VeltoGame
{
    /// <summary>
    /// Each name has to exist as a trigger in the Animator of the old figures; the pick below uses
    /// the array's length, so a sixth name would be drawn without further change.
    /// </summary>
    private static readonly string[] IdleTriggers = ["idle1", "idle2", "idle3", "idle4", "idle5"];

    /// <summary>Lives already lived stand as old figures idling; the new life is a baby in the highlighted slot.</summary>
    public void CreateMenuPeople()
    {
        MainMenuPanel? menu = MenuManager.Instance.GetPanel<MainMenuPanel>();
        allPersonObjs.Clear();
        if (!menu) return;
        // Closing every slot first lets the loop open just the slots up to the last index; later
        // ones stay closed.
        CloseAllIndicationStuff(menu!);
        int last = DataManager.Instance.GetLastPlayerIndex();
        // The index points at the life about to start, not the last one lived: with 2, slots 0 and
        // 1 get old figures and slot 2 the baby. One slot number indexes people, cameras,
        // positions and the menu's arrays alike, so their orders must match.
        for (int i = 0; i <= last && i < PersonPool.People.Length; i++)
        {
            Camera portrait = personCameras[i];
            portrait.gameObject.SetActive(true);
            menu!.personRawImage[i].SetActive(true);
            if (menu.personRawImage[i].GetComponent<RawImage>() is { IsAlive: true } picture) picture.texture = portrait.targetTexture;
            menu.closedText[i].gameObject.SetActive(false);
            MoveCamera(portrait, 1.82f, 0.63f);
            Person person = PersonPool.People[i];
            GameObject figure;
            if (i == last)
            {
                figure = Instantiate(person.Baby!, personPositions[i]);
                menu.indicateBackgrounds[i].gameObject.SetActive(true);
            }
            else
            {
                figure = Instantiate(person.Old!, personPositions[i]);
                menu.indicateBackgrounds[i].gameObject.SetActive(false);
                if (figure.GetComponentInChildren<Animator>() is { IsAlive: true } animator)
                {
                    // The integer range excludes its upper bound, so the draw is 0 to 4 and stays
                    // inside the array.
                    animator.SetTrigger(IdleTriggers[Random.Range(0, IdleTriggers.Length)]);
                    animator.speed = Random.Range(0.5f, 0.9f);
                }
            }
            allPersonObjs.Add(figure);
        }
        // This must follow the loop, which gave this camera the same 1.82 and 0.63 as the others.
        if (last >= 0 && last < personCameras.Length) MoveCamera(personCameras[last], 0.31f, 0.8f);
    }

    /// <summary>Every slot of the line-up closed: no highlight, no name, no picture.</summary>
    public static void CloseAllIndicationStuff(MainMenuPanel mmPanel)
    {
        // The highlights set the count, so the other three arrays need at least as many entries.
        for (int i = 0; i < mmPanel.indicateBackgrounds.Length; i++)
        {
            mmPanel.indicateBackgrounds[i].gameObject.SetActive(false);
            mmPanel.closedText[i].gameObject.SetActive(true);
            mmPanel.peopleNames[i].text = "";
            mmPanel.personRawImage[i].SetActive(false);
        }
    }

    private static void MoveCamera(Camera camera, float y, float z)
    {
        Transform t = camera.transform;
        // Only height and depth change, relative to the camera's parent; x keeps its value.
        t.localPosition = new Vector3(t.localPosition.x, y, z);
    }
}
