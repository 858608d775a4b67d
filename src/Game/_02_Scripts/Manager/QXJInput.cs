/*
 * Turns an embedded JSON description of controls into input actions and hands them out as typed
 * members. Construction parses the text, finds the map, then stores each action once, so later use
 * is a property read instead of a lookup by string. Callers go through QXJPaly, which makes a
 * small QXJPalyActions struct over this object on each access; the actions and the list of
 * receivers stay here, so views taken at different times share them. The constructor does not call
 * Enable, which is a separate step for the owner. A new action has to be added to the JSON, the
 * constructor, the properties and that struct together.
 */
using Engine.Input;

/// <summary>The game's action map: the asset "QXJInput" with its one map "QXJPaly" (20 actions,
/// 84 bindings for keyboard, gamepad, mouse and touch; the virtual-mouse and Android-stick bindings
/// bind nothing on the desktop). A missing map or action name fails here, at construction.</summary>
public sealed class QXJInput
{
    /// <summary>
    /// Each binding refers to its action by the text in "action", so renaming an action means
    /// changing its entry in "actions", the bindings that carry the name and the lookup in the
    /// constructor. A composite is a header with isComposite true, followed by parts with
    /// isPartOfComposite true; the parts name the action but not the composite, so their place
    /// after the header is what links them. No control schemes are declared, so bindings for
    /// different devices sit side by side on one action. The whitespace before the closing quotes
    /// is stripped from the lines, and a text line indented less does not compile.
    /// </summary>
    private const string Json = """
        {
            "version": 1,
            "name": "QXJInput",
            "maps": [
                {
                    "name": "QXJPaly",
                    "id": "46c7e41a-7b58-5f5a-b985-b235bea54432",
                    "actions": [
                        { "name": "WSAD", "type": "Value", "id": "d79b8454-b4ba-5ad9-8f8d-29c495910145", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "E", "type": "Button", "id": "7ddef772-f128-5bce-a398-96e79d2c6ce9", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "R", "type": "Button", "id": "1b0ba5c7-b7d6-5e26-a778-409e4a77d985", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "J", "type": "Button", "id": "bcaec430-ebb8-529f-85cb-86a3199e89b8", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "K", "type": "Button", "id": "f973945a-f232-571d-a925-bae7586e98a5", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "L", "type": "Button", "id": "ff3c5331-b768-5e4a-9c76-77f1023e06e2", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "ESC", "type": "Button", "id": "b5d12bc2-e7b9-5c94-ba37-dec2cbc0c2fc", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "Tab", "type": "Button", "id": "bfd2f63d-6159-52b7-8715-4000f4feebe7", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "V", "type": "Button", "id": "63d3407a-d70a-553a-9a89-7e066dee958a", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "F", "type": "Button", "id": "6d1f102d-fb25-5ef8-a0ab-026d475aa260", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Q", "type": "Button", "id": "7e724a47-c9fa-5488-90cb-bedda513b5d2", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "技能1", "type": "Button", "id": "3f59f859-6635-5adf-b56c-116772cb768c", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "技能2", "type": "Button", "id": "ae201899-6090-5860-bf7f-652fcfd7905a", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "技能3", "type": "Button", "id": "a695fe7c-adc2-5e59-9cda-6cd1b4a5bc45", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "技能4", "type": "Button", "id": "5971c6b1-5064-5f1c-9601-3fcc4d391098", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "AnyKeyDown", "type": "Button", "id": "7afc008c-ba55-5f11-9e71-7c322f1e1d28", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "AnyKeyDown键盘", "type": "Button", "id": "b514f402-f049-533c-8641-62724cef1964", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "AnyKeyDown手柄", "type": "Button", "id": "6073a118-5bb3-55f4-9213-f1370b2864d4", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Mouse0", "type": "Value", "id": "db77068c-748a-5821-8434-040c223a7786", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "Mouse0Down", "type": "Button", "id": "63e1f566-6633-5ffd-ad14-ae9bac10a42e", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": true }
                    ],
                    "bindings": [
                        { "name": "2D Vector", "id": "57249450-5298-5ffa-9a6f-5b0c121bb5b6", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "33e94dfd-5a58-5dce-a5d7-04b4511263c9", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "up", "id": "b2eec1c7-be71-589f-a282-09c8628f4096", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "46b52b2b-112f-57ef-9f13-c8719b1baec2", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "8e730bf1-55cc-53c9-a32f-22dfd03c7f27", "path": "<Keyboard>/downArrow", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "cf76c033-9754-5be5-a8dd-e5beb0e41549", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "2d01a950-9ad1-5bf5-a3ad-054f76a6371e", "path": "<Keyboard>/leftArrow", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "1ac4291c-254f-5b44-8844-2f0a901fdfa4", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "6b84fa0d-e860-50bd-afb9-a76d014c45f1", "path": "<Keyboard>/rightArrow", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "9c00586a-8b27-51a2-bc45-810c7fa15aff", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "", "action": "E", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "848f037c-756f-542d-b977-0aa33407cb60", "path": "<Keyboard>/e", "interactions": "", "processors": "", "groups": "", "action": "E", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "7ea30c1a-391d-50e6-a876-bb154455a5b4", "path": "", "interactions": "", "processors": "", "groups": "", "action": "E", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "9006a9ea-638b-559e-9097-152f0499fa69", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "", "action": "J", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "9054d77b-2012-5095-9784-748a96cc35b1", "path": "<Gamepad>/buttonNorth", "interactions": "", "processors": "", "groups": "", "action": "K", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "5cc944d8-6f06-5a28-a7bb-edd3acb9dd28", "path": "<Keyboard>/k", "interactions": "", "processors": "", "groups": "", "action": "K", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "1c7cc5fb-e99a-50b8-9543-96657b3b0f14", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "", "action": "L", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "33790c24-97ce-566f-9e20-80723eb70e4c", "path": "<Keyboard>/l", "interactions": "", "processors": "", "groups": "", "action": "L", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b4814ddb-b52d-5ed4-b6c4-b2979b7aa6e6", "path": "", "interactions": "", "processors": "", "groups": "", "action": "L", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "00b3cbeb-0f47-5a72-b2b7-7c5a476efd95", "path": "<Keyboard>/f", "interactions": "", "processors": "", "groups": "", "action": "F", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "15af596b-82e1-51f8-bede-0ff79e7f3442", "path": "", "interactions": "", "processors": "", "groups": "", "action": "F", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "d6b9c2ad-3468-5da6-aa38-ba4697d27bcf", "path": "<Keyboard>/q", "interactions": "", "processors": "", "groups": "", "action": "Q", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "3a2a17da-0019-5fcc-bb35-8d7f8481c865", "path": "", "interactions": "", "processors": "", "groups": "", "action": "Q", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "9dc04f15-0056-5afb-8368-109e0f3c4406", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "c658e625-e016-5072-a0a7-e1c769339f7d", "path": "<AndroidJoystick>/stick", "interactions": "", "processors": "", "groups": "", "action": "WSAD", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "7dabd3db-067b-582a-8117-b3de731ea0f7", "path": "<Keyboard>/j", "interactions": "", "processors": "", "groups": "", "action": "J", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "d1e2e3f5-8f6d-5c6a-9706-77cfbf242911", "path": "", "interactions": "", "processors": "", "groups": "", "action": "J", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "bd866f14-c99e-5231-baf8-78310c1f2ab9", "path": "<Keyboard>/1", "interactions": "", "processors": "", "groups": "", "action": "技能1", "isComposite": false, "isPartOfComposite": false },
                        { "name": "One Modifier", "id": "a0be1905-bcdb-57e3-bf65-72e3b9789024", "path": "OneModifier", "interactions": "", "processors": "", "groups": "", "action": "技能1", "isComposite": true, "isPartOfComposite": false },
                        { "name": "modifier", "id": "2847e099-e941-5dad-a042-bb705513f0c5", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "", "action": "技能1", "isComposite": false, "isPartOfComposite": true },
                        { "name": "Binding", "id": "4939cfac-3907-5652-b16d-5089be7f2018", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "", "action": "技能1", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "155ee8df-dd89-5d6b-913e-ab8e51cbdafc", "path": "<Keyboard>/2", "interactions": "", "processors": "", "groups": "", "action": "技能2", "isComposite": false, "isPartOfComposite": false },
                        { "name": "One Modifier", "id": "2210f8a9-cb30-54ca-87cf-a9fd6c5c23f3", "path": "OneModifier", "interactions": "", "processors": "", "groups": "", "action": "技能2", "isComposite": true, "isPartOfComposite": false },
                        { "name": "modifier", "id": "38cc47ba-7848-5ae2-a8f0-40a15236efb0", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "", "action": "技能2", "isComposite": false, "isPartOfComposite": true },
                        { "name": "Binding", "id": "f4608e79-af53-5fba-bf7d-d7121dfce11c", "path": "<Gamepad>/buttonNorth", "interactions": "", "processors": "", "groups": "", "action": "技能2", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "d25a6385-005f-52b3-8563-c761835340c9", "path": "<Keyboard>/3", "interactions": "", "processors": "", "groups": "", "action": "技能3", "isComposite": false, "isPartOfComposite": false },
                        { "name": "One Modifier", "id": "d7c13eb7-7fd1-5328-aad3-38929676aab8", "path": "OneModifier", "interactions": "", "processors": "", "groups": "", "action": "技能3", "isComposite": true, "isPartOfComposite": false },
                        { "name": "modifier", "id": "9fed1b13-2fa0-5de8-b93a-2b6be4155730", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "", "action": "技能3", "isComposite": false, "isPartOfComposite": true },
                        { "name": "Binding", "id": "ad9ca4d2-62e9-503a-92b4-5fb5b83a97f1", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "", "action": "技能3", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "c1f28704-b3df-5e0c-8f25-b252ed77eaa3", "path": "<Keyboard>/4", "interactions": "", "processors": "", "groups": "", "action": "技能4", "isComposite": false, "isPartOfComposite": false },
                        { "name": "One Modifier", "id": "25f826c5-a6d7-5d2f-b570-6273dc11fb7c", "path": "OneModifier", "interactions": "", "processors": "", "groups": "", "action": "技能4", "isComposite": true, "isPartOfComposite": false },
                        { "name": "Modifier", "id": "9b361748-fe12-5ef3-8b74-2ee9751433ac", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "", "action": "技能4", "isComposite": false, "isPartOfComposite": true },
                        { "name": "Binding", "id": "20325990-f083-5fb6-9479-22aac3bb12d4", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "", "action": "技能4", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "a8177cf3-1468-5cd6-a1bd-db9c5de096d6", "path": "<Keyboard>/anyKey", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "65ee0e35-6f04-552d-9ffd-6bb58b55e6e9", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "12a47df0-ab3c-5e70-94ef-5c0342c99c2b", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "50bc1449-fe7a-5f28-8543-8ed7fece3d6f", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "72830411-03ba-527b-8b0c-ef9340f8142d", "path": "<Touchscreen>/touch*/Press", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "f180db5b-6b66-522e-87fd-6e91179bd4c2", "path": "<Keyboard>/anyKey", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown键盘", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "2822fbdb-f7f2-5b95-826b-781b2b02bec5", "path": "<Gamepad>/leftStick/up", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "caff70ce-9df1-5e47-ae25-b07505b7e07d", "path": "<Gamepad>/leftStick/down", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "964f8775-494e-522a-9c78-1d6aef85be8c", "path": "<Gamepad>/leftStick/left", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "62b2df6f-a7f8-5665-b467-dcc5c956b792", "path": "<Gamepad>/leftStick/right", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "93b3a6bd-09e3-5271-838f-89e52572b528", "path": "<Gamepad>/dpad/up", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "78a7441e-a17a-5779-9044-3e3b7df35f55", "path": "<Gamepad>/dpad/down", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b840f832-9c91-5c1c-b127-d402ce3dd5f7", "path": "<Gamepad>/dpad/left", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "c3bf3e68-8544-5dff-b1d4-44dd15679853", "path": "<Gamepad>/dpad/right", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "322a7ddb-09c3-5ba8-a5d2-2b0dc3a1f606", "path": "<Gamepad>/select", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "3a857ffe-dc97-543b-8ecf-5a7ed99a2a43", "path": "<Gamepad>/start", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "a64f6db5-ceac-53f1-bf80-0e700e9d6193", "path": "<Gamepad>/leftTrigger", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "52d6fb93-48d2-5e10-bbd1-5735db85b756", "path": "<Gamepad>/leftShoulder", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "9e5ee571-989f-5052-81d2-4e1bb5b515d1", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "7b2db79a-967b-5afe-8187-f6177dbe8db9", "path": "<Gamepad>/rightShoulder", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "22bac56b-5b1f-563f-9dc8-50b586fa3f07", "path": "<Gamepad>/buttonNorth", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "dfd9647f-1d6b-5a8e-8db9-f8120991cfbe", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "ef7e9edf-4b13-5c04-b523-2c1293b83244", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "661d0926-9aea-5aae-b64f-b0fea9d41bbd", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "4abdb152-c8fd-5d16-b63f-c356b71f5e72", "path": "<Gamepad>/rightStick/left", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "43e4fca5-81fa-5988-8c6a-863d09d32faf", "path": "<Gamepad>/rightStick/right", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "850051ee-e003-599e-b771-56e051f8d77e", "path": "<Gamepad>/rightStick/up", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "f90cd0ec-7375-5a9a-8f51-55220078c9fc", "path": "<Gamepad>/rightStick/down", "interactions": "", "processors": "", "groups": "", "action": "AnyKeyDown手柄", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "463ab11e-1795-57c6-a059-ba5b4b8796e2", "path": "<Gamepad>/leftShoulder", "interactions": "", "processors": "", "groups": "", "action": "R", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "5bb2082d-8136-5109-b69d-f2a7e95958b8", "path": "<Keyboard>/r", "interactions": "", "processors": "", "groups": "", "action": "R", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "be823620-aaca-5637-9b36-b418c03e8c02", "path": "", "interactions": "", "processors": "", "groups": "", "action": "R", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b558ceee-24c2-5dfc-aa2a-e206ed34eacc", "path": "<Keyboard>/tab", "interactions": "", "processors": "", "groups": "", "action": "Tab", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "0a699551-2685-5d15-b975-07ea2fa84bc5", "path": "<Gamepad>/dpad/left", "interactions": "", "processors": "", "groups": "", "action": "Tab", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "490dc78f-8fe1-5cfc-b1e2-55026089ece2", "path": "<Keyboard>/escape", "interactions": "", "processors": "", "groups": "", "action": "ESC", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b856ec4a-5cb1-55ff-93b3-58ecfaf80e88", "path": "<Gamepad>/start", "interactions": "", "processors": "", "groups": "", "action": "ESC", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "c08ade41-e14e-5e78-a919-ee243bf3d534", "path": "<Keyboard>/v", "interactions": "", "processors": "", "groups": "", "action": "V", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "1f7f188c-bae2-5064-b63d-7942fe47afff", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "Mouse0", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "92472a91-705d-5967-8a05-7e695b6287e5", "path": "<VirtualMouse>/position", "interactions": "", "processors": "", "groups": "", "action": "Mouse0", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "42590e17-593a-5963-a7f6-d19d6a65399c", "path": "<Touchscreen>/touch0/position", "interactions": "", "processors": "", "groups": "", "action": "Mouse0", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "ec45a30a-f885-5eb4-bfeb-9e355310426e", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "Mouse0Down", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "804bbec3-0ef0-589e-8333-2e85622a9d6f", "path": "<VirtualMouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "Mouse0Down", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "c784551d-bbd5-54b3-b989-93cf6c158980", "path": "<Touchscreen>/touch0/tap", "interactions": "", "processors": "", "groups": "", "action": "Mouse0Down", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    /// <summary>
    /// Set once in the constructor and passed on to QXJPalyActions.Get through Map. The actions
    /// have their own properties, so this reference serves the lookups during construction and
    /// callers who want the map as a whole.
    /// </summary>
    private readonly InputActionMap m_QXJPaly;

    /// <summary>Builds the asset from the text and looks the map and every action up, in map order.</summary>
    public QXJInput()
    {
        // Parsing comes first because the map, and then the actions, are read out of its result.
        // The text is a compile-time constant, so this class needs no separate asset file at run
        // time. The receiver list needs no line here, since its initializer has run before this
        // body starts.
        asset = InputActionAsset.FromJson(Json);
        // The string has to equal the map's "name" in the JSON, which is spelled QXJPaly there as
        // well; changing the spelling in only one of the two places makes construction fail.
        m_QXJPaly = asset["QXJPaly"];
        // From here down each line takes one action out of the map and keeps it in a get-only
        // property, which no code outside the constructor can reassign. The string must match the
        // JSON, while the property's own name matters only to C#. For example, "WSAD" finds the
        // entry of type Value with expectedControlType Vector2, and QXJPaly.WSAD later returns
        // that stored object. A property without its line here would stay null and cause a failure
        // only at first use, not at construction.
        m_QXJPaly_WSAD = m_QXJPaly["WSAD"];
        // The action lookups do not read each other's results, so their order among themselves is
        // free; only the asset and the map have to be set before them.
        m_QXJPaly_E = m_QXJPaly["E"];
        m_QXJPaly_R = m_QXJPaly["R"];
        m_QXJPaly_J = m_QXJPaly["J"];
        m_QXJPaly_K = m_QXJPaly["K"];
        m_QXJPaly_L = m_QXJPaly["L"];
        m_QXJPaly_ESC = m_QXJPaly["ESC"];
        m_QXJPaly_Tab = m_QXJPaly["Tab"];
        m_QXJPaly_V = m_QXJPaly["V"];
        m_QXJPaly_F = m_QXJPaly["F"];
        m_QXJPaly_Q = m_QXJPaly["Q"];
        // The names 技能1 to 技能4 must be the same characters in the action entries, in the bindings
        // and in these strings. An editor or tool that alters them in one place only breaks the
        // match.
        m_QXJPaly_技能1 = m_QXJPaly["技能1"];
        m_QXJPaly_技能2 = m_QXJPaly["技能2"];
        m_QXJPaly_技能3 = m_QXJPaly["技能3"];
        m_QXJPaly_技能4 = m_QXJPaly["技能4"];
        // Three names share the prefix AnyKeyDown, and the longer two differ only in their last
        // two characters. They are separate actions with their own bindings, so a shortened string
        // would quietly pick this one instead of failing.
        m_QXJPaly_AnyKeyDown = m_QXJPaly["AnyKeyDown"];
        m_QXJPaly_AnyKeyDown键盘 = m_QXJPaly["AnyKeyDown键盘"];
        m_QXJPaly_AnyKeyDown手柄 = m_QXJPaly["AnyKeyDown手柄"];
        // Mouse0 is a Value action giving a Vector2, while Mouse0Down is a Button. Mixing up the
        // two strings would still construct without an error, but would put a position where a
        // press is expected.
        m_QXJPaly_Mouse0 = m_QXJPaly["Mouse0"];
        m_QXJPaly_Mouse0Down = m_QXJPaly["Mouse0Down"];
    }

    /// <summary>The action asset built from the text.</summary>
    public InputActionAsset asset { get; }

    /// <summary>The map "QXJPaly", one property per action.</summary>
    public QXJPalyActions QXJPaly => new(this);

    /// <summary>
    /// These properties are internal, not private, because the QXJPalyActions struct reads them
    /// through its wrapper. This one is fed by the 2DVector composite, where each direction has two
    /// keys (w or upArrow for up, a or leftArrow for left), and by the gamepad's leftStick. It
    /// yields a Vector2, not a press, so it is read differently from the Button actions that
    /// follow.
    /// </summary>
    internal InputAction m_QXJPaly_WSAD { get; }
    /// <summary>
    /// Bound to the keyboard's e and the gamepad's rightTrigger. The same trigger is the modifier
    /// for 技能1 to 技能4, so holding it for one of those pairs also moves a control that this action
    /// listens to.
    /// </summary>
    internal InputAction m_QXJPaly_E { get; }
    /// <summary>
    /// Bound to the keyboard's r and the gamepad's leftShoulder. That shoulder button appears
    /// elsewhere only in AnyKeyDown手柄, so rebinding it here leaves the modifier pairs alone.
    /// </summary>
    internal InputAction m_QXJPaly_R { get; }
    /// <summary>
    /// Bound to the keyboard's j and the gamepad's buttonWest, which is also the button that
    /// completes 技能1 while rightTrigger is held. Whoever changes either binding should check both
    /// actions.
    /// </summary>
    internal InputAction m_QXJPaly_J { get; }
    /// <summary>
    /// Bound to the keyboard's k and the gamepad's buttonNorth; the same button is the second half
    /// of the 技能2 pair.
    /// </summary>
    internal InputAction m_QXJPaly_K { get; }
    /// <summary>
    /// Bound to the keyboard's l and the gamepad's buttonEast. That button is used in four places,
    /// here and in 技能4, AnyKeyDown and AnyKeyDown手柄, so one press can concern several handlers.
    /// </summary>
    internal InputAction m_QXJPaly_L { get; }
    /// <summary>
    /// Bound to the keyboard's escape and the gamepad's start. Among the Button actions only this
    /// one and Mouse0Down have initialStateCheck set to true, so copying another entry as a
    /// template would lose that setting.
    /// </summary>
    internal InputAction m_QXJPaly_ESC { get; }
    /// <summary>
    /// Bound to the keyboard's tab and the gamepad's dpad/left. The other three dpad directions are
    /// bound only in AnyKeyDown手柄, so they have no meaning of their own in this map.
    /// </summary>
    internal InputAction m_QXJPaly_Tab { get; }
    /// <summary>
    /// The keyboard's v is its one binding, so a gamepad or touchscreen cannot trigger it through
    /// this map.
    /// </summary>
    internal InputAction m_QXJPaly_V { get; }
    /// <summary>
    /// The keyboard's f is the only control named for it; no gamepad button leads here.
    /// </summary>
    internal InputAction m_QXJPaly_F { get; }
    /// <summary>
    /// As with F, a single keyboard control is named, here q, and no gamepad button.
    /// </summary>
    internal InputAction m_QXJPaly_Q { get; }
    /// <summary>
    /// Reached in two independent ways: the keyboard's 1 alone, or a OneModifier composite with
    /// rightTrigger as its modifier and buttonWest as its button. For example, buttonWest pressed
    /// while rightTrigger is held performs this action, whereas buttonWest on its own leaves it
    /// idle and reaches J.
    /// </summary>
    internal InputAction m_QXJPaly_技能1 { get; }
    /// <summary>
    /// Follows the pattern of 技能1 with the keyboard's 2, or rightTrigger held plus buttonNorth.
    /// Without the trigger, buttonNorth belongs to K.
    /// </summary>
    internal InputAction m_QXJPaly_技能2 { get; }
    /// <summary>
    /// Takes the keyboard's 3, or rightTrigger held plus buttonSouth. Unlike the buttons of the
    /// other three pairs, buttonSouth has no action of its own without the trigger, apart from the
    /// two broad ones, AnyKeyDown and AnyKeyDown手柄.
    /// </summary>
    internal InputAction m_QXJPaly_技能3 { get; }
    /// <summary>
    /// Takes the keyboard's 4, or rightTrigger held plus buttonEast; without the trigger that
    /// button belongs to L.
    /// </summary>
    internal InputAction m_QXJPaly_技能4 { get; }
    /// <summary>
    /// Gathers presses from several devices: the keyboard's anyKey, the mouse's leftButton, the
    /// gamepad's buttonSouth and buttonEast, and Press on the touches matched by the touch*
    /// wildcard. On a gamepad only those two buttons count, so buttonWest or start does not trigger
    /// it.
    /// </summary>
    internal InputAction m_QXJPaly_AnyKeyDown { get; }
    /// <summary>
    /// Listens to the keyboard's anyKey and nothing else, so a press here shows that the keyboard
    /// was used. AnyKeyDown contains the same path but mixes devices and cannot tell this.
    /// </summary>
    internal InputAction m_QXJPaly_AnyKeyDown键盘 { get; }
    /// <summary>
    /// The gamepad side lists its 22 controls one by one: four directions on each stick and on the
    /// dpad make 12, then four face buttons, two shoulders, two triggers, select and start make 10.
    /// Pressing a stick in is not among them and does not trigger this action. Stick directions are
    /// treated as buttons here, although WSAD reads the same leftStick as a vector, so moving the
    /// stick concerns both.
    /// </summary>
    internal InputAction m_QXJPaly_AnyKeyDown手柄 { get; }
    /// <summary>
    /// Carries the pointer's position as a Vector2, from the mouse or from the first touch, touch0.
    /// It follows movement and says nothing about a click; that is the part of Mouse0Down.
    /// </summary>
    internal InputAction m_QXJPaly_Mouse0 { get; }
    /// <summary>
    /// Fed by the mouse's leftButton and by touch0/tap. On a touchscreen it therefore waits for a
    /// tap of the first touch, whereas AnyKeyDown listens for Press on the touches. The leftButton
    /// is bound to AnyKeyDown too, so one click can raise both actions.
    /// </summary>
    internal InputAction m_QXJPaly_Mouse0Down { get; }

    /// <summary>Receivers added through <see cref="QXJPalyActions.AddCallbacks"/>; the game adds none.</summary>
    internal List<IQXJPalyActions> m_QXJPalyActionsCallbackInterfaces { get; } = [];

    /// <summary>
    /// Lets QXJPalyActions.Get reach the private field. It is the map from which the stored actions
    /// were taken, so the two belong together.
    /// </summary>
    internal InputActionMap Map => m_QXJPaly;

    /// <summary>Enables every action of the asset.</summary>
    public void Enable() => asset.Enable();
}
