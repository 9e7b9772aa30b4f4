namespace Furrowdale.App;

// TODO(app): the terms and privacy confirmation, and its template.
public class AppPolicyConfirmWindow : SystemNotification;
